/*
 * Carries the settings for IAttribution.Start; LocalReports reads only Sandbox from it.
 */
namespace Mishap.Platform.Outside;

public sealed record AttributionConfig(string AppToken, bool Sandbox)
{
    public bool AllowSuppressLogLevel { get; init; }
    public string LogLevel { get; init; } = "";
    public bool SendInBackground { get; init; }
}
