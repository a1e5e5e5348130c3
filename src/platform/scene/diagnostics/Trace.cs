namespace Mishap.Platform.Scene;

/// <summary>What happened in the run, as events that a script or a test can follow.</summary>
public sealed class Trace(Engine engine)
{
    public event Action<TraceEvent>? Recorded;

    public void Record(string kind, params ReadOnlySpan<(string Key, object Value)> fields) =>
        Recorded?.Invoke(new TraceEvent(engine.Time, kind, [.. fields]));
}
