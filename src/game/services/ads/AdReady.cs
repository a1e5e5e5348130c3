/*
 * Passes requests for ads to a MaxAdProvider and decides when loading may begin. OnWake builds the
 * provider, and OnStart starts it with attribution and listens for the ad service and the consent
 * form. When the service is up, ads load at once if the consent rules do not apply or both
 * consents are stored; otherwise they wait until the form closes. The answers are kept in the
 * engine's store, which later checks read.
 */
using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;

namespace Mishap.Game.Services;

/// <summary>Starts ads and attribution, and holds the ads back until a player in the consent region has been asked.</summary>
public sealed class AdReady : Behaviour
{
    public const string save_ad_state = "save_ad_state", save_anaLysics_state = "save_anaLysics_state";

    private const float DebuggerDelay = 2;

    private OutsideServices outside = null!;
    private MaxAdProvider check = null!;
    /// <summary>
    /// Set when the consent form first closes, so that opening it again through ShowGDPR does not
    /// load the ads a second time.
    /// </summary>
    private bool isInitAds;

    /// <summary>The ad service has said that the consent rules apply to this player.</summary>
    public bool IsNeedGDPR { get; private set; }

    public bool GetIsUserConsentAdAndAnalysics() => IsGranted(save_ad_state) && IsGranted(save_anaLysics_state);

    public void ShowGDPR() => outside.Consent.Show();

    public bool IsCanPlayVedio() => check.IsAdReady(AdKind.Rewarded);

    public bool IsCanPlayInter() => check.IsAdReady(AdKind.Interstitial);

    public void showAd() => check.ShowAd(AdKind.Rewarded);

    public void showInterstitial() => check.ShowAd(AdKind.Interstitial);

    public void showBanner() => check.ShowAd(AdKind.Banner);

    public void HideBanner() => check.HideAd(AdKind.Banner);

    public void ShowCross()
    {
        // Where the consent rules apply, the rectangle needs both consents, for ads and for
        // analytics; one alone is not enough.
        if (!IsNeedGDPR || GetIsUserConsentAdAndAnalysics()) check.ShowAd(AdKind.CrossPromo);
    }

    public void HideCross() => check.HideAd(AdKind.CrossPromo);

    public void LoadAllAds() => check.LoadAds();

    public void LoadReward() => check.LoadAds(AdLoadFlags.Rewarded);

    public void LoadInter() => check.LoadAds(AdLoadFlags.Interstitial);

    public void LoadBanner() => check.LoadAds(AdLoadFlags.Banner);

    public void WaitLoadReward(float time_wait) => After(time_wait, LoadReward);

    public void WaitLoadInter(float time_wait) => After(time_wait, LoadInter);

    public void ShowDebugger() => outside.Ads.ShowDebugger();

    public void ShowDebugger1() => outside.Kit.ShowDebugPanel();

    protected override void OnWake()
    {
        outside = OutsideServices.Current;
        var settings = outside.Settings;
        check = new MaxAdProvider(this, outside.Ads, outside.Kit);
        check.SetBannerAdUnit(settings.Banner);
        check.SetInterstitialAdUnit(settings.Interstitial);
        check.SetRewardedAdUnit(settings.Rewarded);
        check.SetCrossPromo(settings.CrossPromo, settings.CrossPromoArea);
    }

    protected override void OnStart()
    {
        check.Initialize();
        outside.Attribution.Start(new AttributionConfig(outside.Settings.AttributionAppToken, GameData.Instance.isDebugVersion)
        {
            AllowSuppressLogLevel = true,
            LogLevel = "Info",
            SendInBackground = true,
        });
        outside.Consent.Recall(IsGranted(save_ad_state), IsGranted(save_anaLysics_state));
        outside.Consent.Opened += OnGDPROpen;
        outside.Consent.Closed += OnGDPRComplete;
        outside.Ads.Initialised += OnServiceInitialised;
    }

    /// <summary>
    /// A missing or unreadable entry counts as not granted, so a new player is asked.
    /// </summary>
    private bool IsGranted(string key) => bool.TryParse(Engine.Store.GetText(key), out bool granted) && granted;

    private void OnServiceInitialised(bool consentApplies)
    {
        // Once true it stays true, even if a later report says that the rules do not apply.
        IsNeedGDPR |= consentApplies;
        if (consentApplies) JudgeShowGDPR();
        else check.LoadAds();
        Engine.Log.Info("the ad service has started");
        if (GameData.Instance.isDebugVersion) After(DebuggerDelay, ShowDebugger);
    }

    private void JudgeShowGDPR()
    {
        if (GetIsUserConsentAdAndAnalysics()) check.LoadAds();
        else outside.Consent.Initialise(consentApplies: true);
    }

    private void OnGDPROpen()
    {
        // The game stands still and both standing ads are hidden while the form is open.
        // OnGDPRComplete sets the time going again and shows the ad that suits the scene.
        Engine.TimeScale = 0;
        GameBridge.Instance.HideMERC();
        GameBridge.Instance.OnClickHideBanner();
    }

    private void OnGDPRComplete()
    {
        Engine.TimeScale = 1;
        if (!isInitAds) check.LoadAds();
        isInitAds = true;

        // The answers must be stored before the check further down, because
        // GetIsUserConsentAdAndAnalysics reads the store and not the form.
        SaveAdAndAnalysicsState();
        outside.Ads.HasUserConsent = outside.Consent.AdConsent;
        if (!outside.Consent.AnalyticsConsent) outside.Attribution.ForgetMe();

        var scenes = LoadSceneManager.Instance;
        if (GetIsUserConsentAdAndAnalysics() && scenes.JudgeIsMainScene(SceneNames.MainIndex)) GameBridge.Instance.ShowMERC();
        // Unlike the rectangle in the main scene, the banner in the game scene does not depend on
        // the answers.
        if (scenes.JudgeIsMainScene(SceneNames.GameIndex)) GameBridge.Instance.OnClickShowBanner();
    }

    private void SaveAdAndAnalysicsState()
    {
        // Written as "True" or "False", which IsGranted parses back.
        Engine.Store.SetText(save_ad_state, outside.Consent.AdConsent.ToString());
        Engine.Store.SetText(save_anaLysics_state, outside.Consent.AnalyticsConsent.ToString());
    }
}
