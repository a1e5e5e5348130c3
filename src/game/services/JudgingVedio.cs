using Mishap.Platform.Scene;

namespace Mishap.Game.Services;

/// <summary>Looks once a second for a video. When one is ready it tells the waiting panels and hides its own object.</summary>
public sealed class JudgingVedio : Behaviour
{
    private float timer;

    public void CheckIsCanPlayVedio()
    {
        if (!GameBridge.Instance.SureIsCanPlayVedio()) return;
        GameBridge.Instance.TriVedioReadyEvent();
        Object.Hide();
    }

    protected override void OnFrame()
    {
        if ((timer += Delta) < 1) return;
        timer = 0;
        CheckIsCanPlayVedio();
    }
}
