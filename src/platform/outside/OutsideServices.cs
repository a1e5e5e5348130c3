using Mishap.Platform.Scene;

namespace Mishap.Platform.Outside;

/// <summary>The device and every service beyond the game, for one run.</summary>
public sealed record OutsideServices(
    OutsideSettings Settings,
    IAdService Ads,
    IConsentDialog Consent,
    IPublisherKit Kit,
    IAttribution Attribution,
    IGameAnalytics Analytics,
    ISocialLog Social,
    IHostApp Host)
{
    public const string ProductName = "Mishap";

    public static OutsideServices Current => Engine.Current.Shared.Get<OutsideServices>();

    public static string AppVersion { get; } = typeof(OutsideServices).Assembly.GetName().Version!.ToString(3);

    /// <summary>Whether the game acts as it does on a phone.</summary>
    public bool IsOnDevice => Settings.Device != DeviceKind.Desktop;
}
