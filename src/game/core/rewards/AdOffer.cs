using Mishap.Game.Services;

namespace Mishap.Game.Core;

/// <summary>
/// A panel's choice between a video and "no thanks". It is taken once: presses do nothing while an ad is pending
/// or after the choice is made, and count again if the video ends without its reward.
/// </summary>
public sealed class AdOffer : Behaviour
{
    [SceneData] private CallBackType vedioBackType = CallBackType.None, inserType = CallBackType.None;
    [SceneData] private Placement placement = Placement.None;

    /// <summary>Added to the stored level number in reports. After a level, that number is already the next one's.</summary>
    [SceneData] private int levelOffset = -1;

    /// <summary>After a failed video, asks whether another is ready and does not assume that none is.</summary>
    [SceneData] private bool rechecksOnFailure;

    /// <summary>Reports the start of a video before asking for it.</summary>
    [SceneData] private bool reportsFirst;

    private Action? grant, afterInterstitial;
    private bool isVideoPending, isTaken;

    public bool IsOpen => !isVideoPending && !isTaken;

    private static GameBridge Bridge => GameBridge.Instance;

    /// <summary>The click of a video button. The reward closes the offer, until <see cref="Reopen"/>.</summary>
    public void Watch(Action granted)
    {
        if (!IsOpen) return;
        Feedback.Click();
        if (JudgeIsCanPlayVedio()) PlayVideo(vedioBackType, placement, granted);
    }

    /// <summary>For a panel with rewards of several kinds, which has made sure that the offer is open and a video ready.</summary>
    public void PlayVideo(CallBackType kind, Placement where, Action granted)
    {
        (vedioBackType, placement, grant, isVideoPending) = (kind, where, granted, true);
        Bridge.VedioBackType = vedioBackType;
        if (reportsFirst) Report(EventCode.RV_start);
        Bridge.OnClickPlayVedio();
        if (!reportsFirst) Report(EventCode.RV_start);
    }

    /// <summary>The click of "no thanks": an interstitial if one is allowed, and then <paramref name="next"/>.</summary>
    public void Decline(Action next, bool clicks = true)
    {
        if (!Take(clicks)) return;
        if (!Bridge.SureIsCanPlayInserAds())
        {
            next();
            return;
        }
        afterInterstitial = next;
        Bridge.InserType = inserType;
        Bridge.OnClickPlayInserAd();
        Report(EventCode.Interstitial_begin);
    }

    /// <summary>Makes a choice that needs no ad, and says whether there was still one to make.</summary>
    public bool Take(bool clicks = true)
    {
        if (!IsOpen) return false;
        (isTaken, grant) = (true, null);
        if (clicks) Feedback.Click();
        return true;
    }

    public void Reopen() => isTaken = false;

    /// <summary>Asks whether a video is ready, and shows the answer on every <see cref="VideoButton"/> below this object.</summary>
    public bool JudgeIsCanPlayVedio()
    {
        bool ready = Bridge.SureIsCanPlayVedio();
        ShowVideoState(ready);
        return ready;
    }

    protected override void OnEnable()
    {
        (grant, afterInterstitial, isVideoPending, isTaken) = (null, null, false, false);
        Bridge.CallBackEvent += HandleCallBackEvent;
        Bridge.VedioReadyEvent += HandleVedioReadyEvent;
    }

    protected override void OnDisable()
    {
        if (GameBridge.IfPresent is not { } bridge) return;
        bridge.CallBackEvent -= HandleCallBackEvent;
        bridge.VedioReadyEvent -= HandleVedioReadyEvent;
    }

    private void HandleVedioReadyEvent() => ShowVideoState(ready: true);

    private void HandleCallBackEvent(CallBackType type, string info)
    {
        if (type is CallBackType.VedioClosed or CallBackType.VedioNoLoaded)
        {
            // The close comes before the reward, so the grant stays armed.
            isVideoPending = false;
            ShowVideoState((type == CallBackType.VedioClosed || rechecksOnFailure) && Bridge.SureIsCanPlayVedio());
        }
        else if (type == vedioBackType && grant is { } granted)
        {
            (grant, isVideoPending, isTaken) = (null, false, true);
            Report(EventCode.RV_complete);
            granted();
        }
        else if (type == inserType && afterInterstitial is { } next)
        {
            afterInterstitial = null;
            Report(EventCode.Interstitial_end);
            next();
        }
    }

    private void ShowVideoState(bool ready)
    {
        foreach (var button in Object.AllBelow<VideoButton>(inactiveToo: true)) button.ShowReady(ready);
    }

    private void Report(EventCode what) => Bridge.sDK_Event.Mission_Custom(what, GameData.Instance.LevelID + levelOffset, placement);
}
