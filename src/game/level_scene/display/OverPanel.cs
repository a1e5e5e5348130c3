/*
 * Runs the controls around a level and passes the player's choices on to AllController or the
 * scene loader. On start it clears the screen, shows the header after 0.5 seconds and the buttons
 * 5 seconds later, unless the level has ended by then. Ad results come back through GameBridge
 * events, which are subscribed from OnStart until OnDisable.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.LevelScene;

/// <summary>What stays on screen while a level is played: its header, and the home, restart, hint and skip buttons.</summary>
public sealed class OverPanel : UIBase
{
    [SceneData] public SceneObject ingameTrans = null!;
    [SceneData] private LevelHeader header = null!;
    [SceneData] private ButtonRow buttons = null!;
    [SceneData] private AdOffer hintOffer = null!;
    [SceneData] private RoundEndPanel roundEnd = null!;

    /// <summary>The level ended before its buttons came.</summary>
    private bool isOverThisLevel;

    public static OverPanel instance => Engine.Current.Shared.Get<OverPanel>();

    private static GameBridge Bridge => GameBridge.Instance;
    private static AllController Director => AllController.Instance;

    public void ShowLevel_Tittle()
    {
        if (!GameData.Instance.IsNextLevelSpecial) isOverThisLevel = false;
        header.Show();
    }

    public void HideLevel_Tittle(bool isDirctHide) => header.Hide(isDirctHide);

    /// <summary>Hides the header but leaves the home button.</summary>
    public void HideLevel_Tittle_Only(bool isDirctHide) => header.HideCaptions(isDirctHide);

    /// <summary>
    /// A gradual hide marks the level as ended, and the next gradual show uses that mark up: if the
    /// level ends after 3 seconds, the show due at 5.5 seconds brings no buttons but clears the
    /// flag for the one after. A direct call neither reads nor sets it.
    /// </summary>
    public void HideOrShowBtnList(bool isShowOrHide, bool isDirect)
    {
        if (isShowOrHide)
        {
            hintOffer.Reopen();
            if (isDirect || !(isOverThisLevel || Director.IsLevelDecided)) buttons.Show(isDirect, Director.CanSkip);
            if (!isDirect) isOverThisLevel = false;
            return;
        }

        buttons.Hide(isDirect);
        if (isDirect) return;
        isOverThisLevel = true;
        header.HideTip();
    }

    /// <summary>A round of souls is over, and the iris takes <paramref name="scleTime"/> seconds to close.</summary>
    public void ShowOverPanel(float scleTime)
    {
        AudioManager.Instance.BackMusicController(false);
        AudioManager.Instance.ClearSoundClircles();
        Engine.Trace.Record("panel", ("name", nameof(OverPanel)));
        roundEnd.Open(scleTime);
    }

    /// <summary>The hint button.</summary>
    public void OnClickSkipBtn()
    {
        // The answer is not used here; the call only brings the buttons' pictures up to date
        // before the offer starts.
        buttons.JudgeIsCanPlayVedio();
        hintOffer.Watch(() =>
        {
            buttons.RetireHint();
            Director.TriggerShowSuccessful(true);
        });
    }

    /// <summary>The skip button. Its video is played when the level ends.</summary>
    public void OnClickSkipBtn_Real()
    {
        Feedback.Click();
        // CanSkip is tested first, so the video state is refreshed only when a skip is possible.
        // Without a ready video the click ends here and the buttons stay in place.
        if (!Director.CanSkip || !buttons.JudgeIsCanPlayVedio()) return;
        HideOrShowBtnList(false, false);
        Director.TriggerShowSuccessful(false);
    }

    public void OnClickRefreshBtn()
    {
        Feedback.Click();
        // With an ad, the scene is reloaded only when InserCallBack arrives in
        // HandleCallBackEvent; without one it is reloaded at once.
        if (Bridge.SureIsCanPlayInserAds())
        {
            Bridge.InserType = CallBackType.InserCallBack;
            Bridge.OnClickPlayInserAd();
        }
        else Restart();
    }

    public void OnClickMainPanelBtn()
    {
        Feedback.Click();
        LoadSceneManager.Instance.LoadSceneDirect(SceneNames.MainIndex);
    }

    protected override void OnWake() => Engine.Shared.Set(this);

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitLevelShow());
        Bridge.CallBackEvent += HandleCallBackEvent;
        Bridge.VedioReadyEvent += HandleVedioReadyEvent;
    }

    protected override void OnDisable()
    {
        // The bridge may be gone by now, and then there is nothing to unsubscribe from.
        if (GameBridge.IfPresent is not { } bridge) return;
        bridge.CallBackEvent -= HandleCallBackEvent;
        bridge.VedioReadyEvent -= HandleVedioReadyEvent;
    }

    private static void Restart() => LoadSceneManager.Instance.LoadSceneDirect(SceneNames.GameIndex);

    private IEnumerable<Wait> WaitLevelShow()
    {
        HideLevel_Tittle(true);
        HideOrShowBtnList(false, true);
        yield return Seconds(0.5f);

        ShowLevel_Tittle();
        yield return Seconds(5);

        // The prototype scene has the end panel but no levels to hint at or skip.
        if (AllController.IfPresent != null) HideOrShowBtnList(true, false);
    }

    private void HandleVedioReadyEvent() => buttons.ShowVideoState(ready: true);

    private void HandleCallBackEvent(CallBackType type, string info)
    {
        // The interstitial after a level uses Inser_levelComplete, which has no case here, so it
        // does not reload the scene. A closed video makes the panel ask again, while a failed load
        // is shown as not ready without asking.
        switch (type)
        {
            case CallBackType.VedioClosed:
                buttons.JudgeIsCanPlayVedio();
                break;
            case CallBackType.VedioNoLoaded:
                buttons.ShowVideoState(ready: false);
                break;
            case CallBackType.InserCallBack:
                Restart();
                break;
        }
    }
}
