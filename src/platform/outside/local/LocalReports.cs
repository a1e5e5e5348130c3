/*
 * Serves five interfaces with one object and sends nothing out. Events from analytics,
 * attribution, the social log and ad reports all end in Record, which writes them to both the log
 * and the trace. Start-up, account, debug panel and host calls are only logged, so they can't be
 * found in the trace.
 */
using Mishap.Platform.Scene;

namespace Mishap.Platform.Outside;

/// <summary>Stands in for every service that only listens. What they would be told goes to the log and the trace.</summary>
public sealed class LocalReports(Engine engine) : IGameAnalytics, IAttribution, ISocialLog, IPublisherKit, IHostApp
{
    public string DeviceId => "local";

    public void Start(string appId, string version) => engine.Log.Info($"analytics started for version {version}");

    public void SetAccount(string account) => engine.Log.Info($"analytics account: {account}");

    public void Send(string name, IReadOnlyDictionary<string, string> parameters) =>
        Record(name, [.. parameters.Select(each => (each.Key, (object)each.Value))]);

    public void MissionBegan(string mission) => Record("mission:begin", ("mission", mission));

    public void MissionCompleted(string mission) => Record("mission:complete", ("mission", mission));

    public void MissionFailed(string mission, string reason) => Record("mission:fail", ("mission", mission), ("reason", reason));

    /// <summary>
    /// Only the environment is logged; the app token is left out.
    /// </summary>
    public void Start(AttributionConfig config) =>
        engine.Log.Info($"attribution started in {(config.Sandbox ? "sandbox" : "production")}");

    public void Track(string name, string token) => Record($"attribution:{name}", ("token", token));

    public void ForgetMe() => Record("attribution:forget_me");

    /// <summary>
    /// Goes through Send, so the prefix alone tells a social event from a game event of the same
    /// name.
    /// </summary>
    public void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters) => Send($"social:{name}", parameters);

    /// <summary>
    /// A rewarded ad that LocalAdService fails to load is logged as "analytics:
    /// ad:Rewarded_LoadFail placement=default network=local code=204". The enum names are part of
    /// the event name, so renaming a member changes it.
    /// </summary>
    public void ReportAd(AdKind kind, AdOutcome outcome, AdNotice notice) =>
        Record($"ad:{kind}_{outcome}", ("placement", notice.Placement), ("network", notice.Network), ("code", notice.ErrorCode));

    public void ShowDebugPanel() => engine.Log.Info("publisher's debug panel: every outside service is a local stand-in");

    public void Call(string method, string argument) => engine.Log.Info($"host call: {method}({argument})");

    public void View(string address, string package) => engine.Log.Info($"host view: {address} in {package}");

    /// <summary>
    /// The trace files every event under "analytics" and carries the event's own name as the first
    /// field.
    /// </summary>
    private void Record(string name, params (string Key, object Value)[] fields)
    {
        engine.Log.Info($"analytics: {name}{string.Concat(fields.Select(each => $" {each.Key}={each.Value}"))}");
        engine.Trace.Record("analytics", [("name", name), .. fields]);
    }
}
