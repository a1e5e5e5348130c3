/*
 * Imitates ad mediation with countdowns that move only when Advance is called. Load starts a
 * countdown in the kind's slot, Advance ends it with Loaded or LoadFailed, and Show spends the
 * loaded ad and starts the display countdown. Close ends the display, whether the player asks for
 * it or the time runs out. Banner and cross-promotion stand apart from Showing, so they can be
 * visible beside a full-screen ad.
 */
namespace Mishap.Platform.Outside;

/// <summary>
/// An ad service that fetches nothing. It keeps the timing and the notifications of a real one, and fails on request.
/// </summary>
public sealed class LocalAdService(OutsideSettings settings, Action<string> log) : IAdService
{
    public const float LoadSeconds = 1.5f, InterstitialSeconds = 3, VideoSeconds = 4;
    public const int NoFill = 204, NotReady = -24;

    /// <summary>
    /// One slot for each AdKind, found by its numeric value; a new kind needs a new slot here.
    /// </summary>
    private readonly Slot[] slots = [new(), new(), new(), new()];
    private float untilStart = settings.AdServiceStartsAfter;
    private bool started, bannerWanted;

    public event Action<bool>? Initialised;
    public event Action<AdNotice>? Loaded;
    public event Action<AdNotice>? LoadFailed;
    public event Action<AdNotice>? Displayed;
    public event Action<AdNotice>? DisplayFailed;
    public event Action<AdNotice>? Rewarded;
    public event Action<AdNotice>? Hidden;

    public bool HasUserConsent { get; set; }
    public bool HasCrossPromo { get; private set; }

    /// <summary>Real networks differ in whether a video's reward or its close is reported first.</summary>
    public bool RewardsAfterClosing { get; set; }

    /// <summary>The ad that covers the game, if one does.</summary>
    public AdKind? Showing { get; private set; }

    public float SecondsLeft { get; private set; }
    /// <summary>
    /// Runs from 0 to 1: a video with 1 of its 4 seconds left gives 0.75.
    /// </summary>
    public float Progress => 1 - SecondsLeft / Length(Showing);
    public bool BannerShown => bannerWanted && Of(AdKind.Banner).Ready;
    public CrossPromoArea? CrossPromoShown { get; private set; }

    public void FailNextLoads(AdKind kind, int count) => Of(kind).LoadsToFail = count;

    public void FailNextDisplay(AdKind kind) => Of(kind).FailsDisplay = true;

    public void Load(AdKind kind, string unit)
    {
        var slot = Of(kind);
        // A second request while an ad is loading or waiting is dropped without a notification, so
        // it can't restart the countdown.
        if (unit.Length == 0 || slot.Ready || slot.UntilLoaded != null) return;
        (slot.Unit, slot.UntilLoaded) = (unit, LoadSeconds);
    }

    public bool IsReady(AdKind kind, string unit) => Of(kind).Ready;

    public void Show(AdKind kind, string unit)
    {
        if (kind == AdKind.Banner)
        {
            // Only the wish is kept, so a banner asked for before it has loaded appears as soon as
            // its slot is ready.
            bannerWanted = true;
            return;
        }

        var slot = Of(kind);
        // Worked out before the next line clears the flags. A failed attempt also uses up a loaded
        // ad, so the kind must be loaded again either way.
        bool fails = !slot.Ready || slot.FailsDisplay || Showing != null;
        slot.Ready = slot.FailsDisplay = false;
        if (fails)
        {
            DisplayFailed?.Invoke(Notice(unit, NotReady));
            return;
        }
        (Showing, SecondsLeft) = (kind, Length(kind));
        Displayed?.Invoke(Notice(unit));
    }

    /// <summary>Takes the ad off the screen. A video pays only when it has run to its end.</summary>
    public void Close()
    {
        if (Showing is not { } kind) return;
        // Cleared before the notifications, so that a listener can show another ad from within
        // them.
        Showing = null;
        var notice = Notice(Of(kind).Unit);
        // Settled before any listener runs, since a new ad would overwrite SecondsLeft. A video
        // closed with 1 second left raises Hidden but not Rewarded.
        bool earned = kind == AdKind.Rewarded && SecondsLeft <= 0;
        if (earned && !RewardsAfterClosing) Rewarded?.Invoke(notice);
        Hidden?.Invoke(notice);
        if (earned && RewardsAfterClosing) Rewarded?.Invoke(notice);
    }

    public void HideBanner(string unit) => bannerWanted = false;

    public void StartCrossPromo(string unit) => HasCrossPromo = unit.Length > 0;

    public void ShowCrossPromo(CrossPromoArea area) => CrossPromoShown = area;

    public void HideCrossPromo() => CrossPromoShown = null;

    public void ShowDebugger() => log(
        $"mediation debugger: consent {HasUserConsent}, interstitial ready {Of(AdKind.Interstitial).Ready}, " +
        $"video ready {Of(AdKind.Rewarded).Ready}, banner shown {BannerShown}");

    /// <summary>Lets real time pass, which it does even while the game stands still.</summary>
    public void Advance(float seconds)
    {
        // Once started is true the countdown is no longer touched, so Initialised is raised only
        // once.
        if (!started && (untilStart -= seconds) <= 0)
        {
            started = true;
            Initialised?.Invoke(settings.ConsentApplies);
        }
        foreach (var slot in slots)
        {
            // An idle slot holds null; null minus seconds stays null and compares false, so only
            // loading slots can finish.
            if ((slot.UntilLoaded -= seconds) <= 0) FinishLoading(slot);
        }
        if (Showing != null && (SecondsLeft -= seconds) <= 0) Close();
    }

    private static float Length(AdKind? kind) => kind == AdKind.Rewarded ? VideoSeconds : InterstitialSeconds;

    private static AdNotice Notice(string unit, int errorCode = 0) => new(unit, "default", "local", errorCode);

    private Slot Of(AdKind kind) => slots[(int)kind];

    private void FinishLoading(Slot slot)
    {
        // Emptied before the notifications, so that a listener to LoadFailed can call Load again
        // at once.
        slot.UntilLoaded = null;
        if (slot.LoadsToFail > 0)
        {
            // Each failure uses up one: after FailNextLoads with 2, two loads report 204 and the
            // third succeeds.
            slot.LoadsToFail--;
            LoadFailed?.Invoke(Notice(slot.Unit, NoFill));
            return;
        }
        slot.Ready = true;
        Loaded?.Invoke(Notice(slot.Unit));
    }

    private sealed class Slot
    {
        /// <summary>
        /// Kept from Load so that the later notices, including those from Close, can name the unit.
        /// </summary>
        public string Unit = "";
        public float? UntilLoaded;
        public int LoadsToFail;
        public bool Ready, FailsDisplay;
    }
}
