/*
 * Turns the ad service's notices into game results, reloads and ad reports. Initialize subscribes
 * one handler per service event through ByKind, which finds the kind by comparing the notice's
 * unit with the configured ids. A failed load asks AdReady for a delayed retry, while a closed ad
 * or a failed display asks for a new load at once. Ids are read at the moment of use, so the
 * setters must run before LoadAds.
 */
using Mishap.Platform.Outside;

namespace Mishap.Game.Services;

/// <summary>
/// The adapter over the ad service. It keeps an interstitial and a video loaded, and reports their results to the bridge.
/// </summary>
public sealed class MaxAdProvider(AdReady adReady, IAdService service, IPublisherKit kit) : IAdProvider
{
    /// <summary>The wait before a retry doubles with each failure in a row, up to 2 to this power seconds.</summary>
    private const int MostDoublings = 6;

    private AdUnit interstitial, rewarded, banner, crossPromo;
    private CrossPromoArea crossPromoArea;
    /// <summary>
    /// Failed loads in a row for each kind, set back to 0 by a successful load. Banners have no
    /// count because their failures schedule no retry here.
    /// </summary>
    private int interstitialRetryAttempt, rewardedRetryAttempt;

    public string interstitialAdUnit => interstitial.Android;
    public string rewardedAdUnit => rewarded.Android;
    public string bannerAdUnit => banner.Android;
    public string crossPromoAdUnit => crossPromo.Android;

    public void SetInterstitialAdUnit(AdUnit unit) => interstitial = unit;

    public void SetRewardedAdUnit(AdUnit unit) => rewarded = unit;

    public void SetBannerAdUnit(AdUnit unit) => banner = unit;

    public void SetCrossPromo(AdUnit unit, CrossPromoArea area) => (crossPromo, crossPromoArea) = (unit, area);

    /// <summary>
    /// Call this once: a second call would subscribe the handlers again, so each notice would be
    /// counted and reported twice.
    /// </summary>
    public void Initialize()
    {
        service.Loaded += ByKind(OnAdLoaded);
        service.LoadFailed += ByKind(OnAdLoadFail);
        service.Displayed += ByKind(OnAdDisplayed);
        service.DisplayFailed += ByKind(OnAdDisplayFailed);
        service.Rewarded += ByKind(OnAdReceivedReward);
        service.Hidden += ByKind(OnAdClose);
    }

    public void LoadAds()
    {
        LoadAds(AdLoadFlags.Interstitial);
        LoadAds(AdLoadFlags.Rewarded);
        LoadAds(AdLoadFlags.Banner);
        service.StartCrossPromo(crossPromoAdUnit);
    }

    /// <summary>
    /// Tests for equality, so a value other than these three single kinds loads nothing.
    /// </summary>
    public void LoadAds(AdLoadFlags adsToLoad)
    {
        if (adsToLoad == AdLoadFlags.Interstitial) service.Load(AdKind.Interstitial, interstitialAdUnit);
        else if (adsToLoad == AdLoadFlags.Rewarded) service.Load(AdKind.Rewarded, rewardedAdUnit);
        else if (adsToLoad == AdLoadFlags.Banner) service.Load(AdKind.Banner, bannerAdUnit);
    }

    /// <summary>
    /// Readiness isn't tested for the service's own kinds, so ask IsAdReady first; a display that
    /// fails comes back through OnAdDisplayFailed.
    /// </summary>
    public void ShowAd(AdKind adType)
    {
        if (adType != AdKind.CrossPromo) service.Show(adType, UnitOf(adType));
        else if (service.HasCrossPromo) service.ShowCrossPromo(crossPromoArea);
    }

    public void HideAd(AdKind adType)
    {
        if (adType == AdKind.Banner) service.HideBanner(bannerAdUnit);
        else if (adType == AdKind.CrossPromo && service.HasCrossPromo) service.HideCrossPromo();
    }

    /// <summary>
    /// Banners and cross-promotion count as ready without asking the service, so true doesn't prove
    /// that one is loaded.
    /// </summary>
    public bool IsAdReady(AdKind adType) => adType is AdKind.CrossPromo or AdKind.Banner || service.IsReady(adType, UnitOf(adType));

    /// <summary>
    /// In seconds: 1 failure gives 1 &lt;&lt; 1 = 2, 3 give 8, and 6 or more give 64.
    /// </summary>
    private static float RetryWait(int failures) => 1 << Math.Min(MostDoublings, failures);

    private string UnitOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => interstitialAdUnit,
        AdKind.Rewarded => rewardedAdUnit,
        AdKind.Banner => bannerAdUnit,
        _ => crossPromoAdUnit,
    };

    /// <summary>Passes on the notices that are about one of our units, with that unit's kind.</summary>
    private Action<AdNotice> ByKind(Action<AdKind, AdNotice> handle) => notice =>
    {
        // Without this test, a notice that names no unit could match a kind whose own id is unset.
        if (string.IsNullOrEmpty(notice.Unit)) return;
        // The first match wins, so the kinds need different ids. A notice for any other unit is
        // dropped.
        if (notice.Unit == interstitialAdUnit) handle(AdKind.Interstitial, notice);
        else if (notice.Unit == rewardedAdUnit) handle(AdKind.Rewarded, notice);
        else if (notice.Unit == bannerAdUnit) handle(AdKind.Banner, notice);
    };

    private void OnAdLoaded(AdKind kind, AdNotice notice)
    {
        if (kind == AdKind.Interstitial) interstitialRetryAttempt = 0;
        else if (kind == AdKind.Rewarded) rewardedRetryAttempt = 0;
        kit.ReportAd(kind, AdOutcome.Load, notice);
    }

    private void OnAdLoadFail(AdKind kind, AdNotice notice)
    {
        // The count goes up before the wait is worked out, so the first failure waits 2 seconds,
        // not 1.
        if (kind == AdKind.Interstitial) adReady.WaitLoadInter(RetryWait(++interstitialRetryAttempt));
        else if (kind == AdKind.Rewarded) adReady.WaitLoadReward(RetryWait(++rewardedRetryAttempt));
        string placement = kind == AdKind.Rewarded ? "no_placement" : "";
        kit.ReportAd(kind, AdOutcome.LoadFail, notice with { Network = "no_network", Placement = placement });
    }

    private void OnAdDisplayed(AdKind kind, AdNotice notice) => kit.ReportAd(kind, AdOutcome.Show, notice);

    /// <summary>
    /// Ends the attempt much as a close does, so the game isn't left waiting for a result. For a
    /// banner only the kit's report has an effect.
    /// </summary>
    private void OnAdDisplayFailed(AdKind kind, AdNotice notice)
    {
        Report(kind, GameBridge.Failed);
        Reload(kind);
        kit.ReportAd(kind, AdOutcome.ShowFail, notice);
    }

    /// <summary>
    /// Earning is reported apart from closing, so one watched video can give the bridge both Earned
    /// and Closed.
    /// </summary>
    private void OnAdReceivedReward(AdKind kind, AdNotice notice)
    {
        if (kind == AdKind.Rewarded) Report(kind, GameBridge.Earned);
    }

    private void OnAdClose(AdKind kind, AdNotice notice)
    {
        Reload(kind);
        Report(kind, GameBridge.Closed);
    }

    private void Reload(AdKind kind)
    {
        if (kind == AdKind.Interstitial) adReady.LoadInter();
        else if (kind == AdKind.Rewarded) adReady.LoadReward();
    }

    private static void Report(AdKind kind, string result)
    {
        if (kind == AdKind.Interstitial) GameBridge.Instance.InserComplete(result);
        else if (kind == AdKind.Rewarded) GameBridge.Instance.VedioComplete(result);
    }
}
