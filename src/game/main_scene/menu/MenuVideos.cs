using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.MainScene;

/// <summary>Plays the videos that the main scene's cells ask for, one at a time, and looks for one while none is ready.</summary>
public sealed class MenuVideos : Behaviour
{
    [SceneData] private AdOffer offer = null!;

    private bool isCanPlayVedio = true;
    private float timer;

    /// <summary>Raised with the answer whenever it has looked for a video.</summary>
    public event Action<bool>? Judged;

    /// <summary>The open panel, whose cells show whether a video is ready.</summary>
    public SubPanel? Audience { get; set; }

    /// <summary>From a request until its video closes or fails.</summary>
    public bool IsPending => !offer.IsOpen;

    public bool JudgeIsCanPlayVedio()
    {
        isCanPlayVedio = GameBridge.Instance.SureIsCanPlayVedio();
        Audience?.ShowVideoState(isCanPlayVedio);
        Judged?.Invoke(isCanPlayVedio);
        return isCanPlayVedio;
    }

    /// <summary>Starts a video unless one is pending or none is ready, and says whether it did.</summary>
    public bool Request(CallBackType kind, Placement placement, Action grant)
    {
        if (IsPending || !JudgeIsCanPlayVedio()) return false;
        offer.PlayVideo(kind, placement, () =>
        {
            offer.Reopen();
            grant();
        });
        return true;
    }

    protected override void OnEnable() => GameBridge.Instance.CallBackEvent += HandleCallBackEvent;

    protected override void OnDisable() => GameBridge.Instance.CallBackEvent -= HandleCallBackEvent;

    protected override void OnFrame()
    {
        if (isCanPlayVedio || (timer += Delta) < 1) return;
        timer = 0;
        JudgeIsCanPlayVedio();
    }

    private void HandleCallBackEvent(CallBackType type, string info)
    {
        if (type is CallBackType.VedioNoLoaded or CallBackType.VedioClosed) JudgeIsCanPlayVedio();
    }
}
