using System.Collections.Concurrent;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Routines;

/// <summary>A running sequence of steps and waits.</summary>
public sealed class Routine
{
    private static readonly ConcurrentDictionary<Type, string> Names = new();

    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private double due;
    private long waitingSince;
    private bool stopped;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps, string? stopName) =>
        (Owner, this.steps, StopName) = (owner, steps.GetEnumerator(), stopName);

    public bool IsRunning => !stopped && !Owner.IsDestroyed;

    internal Behaviour Owner { get; }

    /// <summary>Set only on a routine that was started by name.</summary>
    internal string? StopName { get; }

    /// <summary>Ends the routine before its next step. Its tweens, and the routines it started, go on.</summary>
    public void Stop() => stopped = true;

    /// <summary>The iterator method's name, which the compiler leaves in angle brackets in its state machine's.</summary>
    internal static string NameOf(IEnumerable<Wait> steps) => Names.GetOrAdd(steps.GetType(), static type =>
        type.Name.LastIndexOf('>') is > 0 and int end ? type.Name[1..end] : type.Name);

    internal bool IsDue(Engine engine, bool atEndOfFrame)
    {
        if (!IsRunning || wait.IsEndOfFrame != atEndOfFrame) return false;
        if (atEndOfFrame) return true;
        if (wait.Other != null) return !wait.Other.IsRunning;
        return engine.Frame > waitingSince && Now(engine) >= due - Engine.TimeTolerance;
    }

    internal void Advance(Engine engine)
    {
        try
        {
            if (!steps.MoveNext()) Stop();
        }
        catch (Exception fault)
        {
            Stop();
            engine.Log.Error(Owner, fault);
        }
        if (!IsRunning) return;
        wait = steps.Current;
        (waitingSince, due) = (engine.Frame, Now(engine) + wait.Length);
    }

    private double Now(Engine engine) => wait.IsUnscaled ? engine.UnscaledTime : engine.Time;
}
