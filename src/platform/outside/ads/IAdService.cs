namespace Mishap.Platform.Outside;

/// <summary>The ad-mediation service. Its notifications arrive on the game's thread.</summary>
public interface IAdService
{
    /// <summary>The service is up; the argument says whether this player must be asked for consent.</summary>
    event Action<bool>? Initialised;

    event Action<AdNotice>? Loaded;
    event Action<AdNotice>? LoadFailed;

    /// <summary>A full-screen ad has appeared, or the banner has expanded.</summary>
    event Action<AdNotice>? Displayed;

    event Action<AdNotice>? DisplayFailed;
    event Action<AdNotice>? Rewarded;
    event Action<AdNotice>? Hidden;

    bool HasUserConsent { get; set; }

    /// <summary>False until <see cref="StartCrossPromo"/> has succeeded.</summary>
    bool HasCrossPromo { get; }

    /// <summary>Loads an interstitial or a video, or creates the banner at the bottom centre of the screen.</summary>
    void Load(AdKind kind, string unit);

    bool IsReady(AdKind kind, string unit);

    /// <summary>Shows an interstitial, a video or the banner.</summary>
    void Show(AdKind kind, string unit);

    void HideBanner(string unit);

    void StartCrossPromo(string unit);

    void ShowCrossPromo(CrossPromoArea area);

    void HideCrossPromo();

    void ShowDebugger();
}
