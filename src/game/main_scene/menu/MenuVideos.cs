using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.MainScene;

/// <summary>Plays the videos that the main scene's cells ask for, one at a time, and looks for one while none is ready.</summary>
public sealed class MenuVideos : Behaviour
{
    private (CallBackType Kind, Placement Placement, Action Grant)? awaited;
    private bool isCanPlayVedio = true;
    private float timer;

    /// <summary>Raised with the answer whenever it has looked for a video.</summary>
    public event Action<bool>? Judged;

    /// <summary>The open panel, whose cells show whether a video is ready.</summary>
    public SubPanel? Audience { get; set; }

    /// <summary>From a request until its video closes or fails.</summary>
    public bool IsPending { get; private set; }

    private static GameBridge Bridge => GameBridge.Instance;

    public bool JudgeIsCanPlayVedio()
    {
        isCanPlayVedio = Bridge.SureIsCanPlayVedio();
        Audience?.ShowVideoState(isCanPlayVedio);
        Judged?.Invoke(isCanPlayVedio);
        return isCanPlayVedio;
    }

    /// <summary>Starts a video unless one is pending or none is ready. <paramref name="grant"/> runs if it is watched to the end.</summary>
    public bool Request(CallBackType kind, Placement placement, Action grant)
    {
        if (IsPending || !JudgeIsCanPlayVedio()) return false;
        (IsPending, awaited) = (true, (kind, placement, grant));
        Bridge.VedioBackType = kind;
        Bridge.OnClickPlayVedio();
        Report(EventCode.RV_start, placement);
        return true;
    }

    protected override void OnEnable() => Bridge.CallBackEvent += HandleCallBackEvent;

    protected override void OnDisable()
    {
        Bridge.CallBackEvent -= HandleCallBackEvent;
        IsPending = false;
    }

    protected override void OnFrame()
    {
        if (isCanPlayVedio || (timer += Delta) < 1) return;
        timer = 0;
        JudgeIsCanPlayVedio();
    }

    private static void Report(EventCode code, Placement placement) =>
        Bridge.sDK_Event.Mission_Custom(code, GameData.Instance.LevelID, placement);

    private void HandleCallBackEvent(CallBackType type, string info)
    {
        if (type is CallBackType.VedioNoLoaded or CallBackType.VedioClosed)
        {
            // The reward is reported after the close, so it stays awaited.
            IsPending = false;
            JudgeIsCanPlayVedio();
        }
        else if (awaited is var (kind, placement, grant) && type == kind)
        {
            awaited = null;
            grant();
            Report(EventCode.RV_complete, placement);
        }
    }
}
