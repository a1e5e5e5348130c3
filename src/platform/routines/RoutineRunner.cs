using Mishap.Platform.Scene;

namespace Mishap.Platform.Routines;

/// <summary>Resumes routines in the order in which they began waiting.</summary>
internal sealed class RoutineRunner(Engine engine)
{
    /// <summary>A routine leaves a gap when it resumes and joins the end when it waits again.</summary>
    private readonly List<Routine?> waiting = [];

    /// <summary>Those in the middle of a step, which a stop must reach too.</summary>
    private readonly List<Routine> stepping = [];

    public Routine Start(Behaviour owner, IEnumerable<Wait> steps, bool byName)
    {
        string name = Routine.NameOf(steps);
        if (owner.Object.IsShown) engine.Trace.Record("routine", ("name", name));
        else engine.Log.Warning($"{name} was not started: {owner.Object.Path} is hidden");
        return Begin(new Routine(owner, steps, byName ? name : null));
    }

    public Routine Delay(Behaviour owner, float seconds, Action action) => Begin(new Routine(owner, CallLater(seconds, action), null));

    /// <summary>Stops the owner's routines that were started by this name, or all of them when there is no name.</summary>
    public void Stop(Behaviour owner, string? name) =>
        StopWhere((owner, name), static (routine, key) =>
            routine.Owner == key.owner && (key.name == null || routine.StopName == key.name));

    public void StopAllOn(SceneObject hidden) => StopWhere(hidden, static (routine, key) => routine.Owner.Object == key);

    public void ResumeDue() => Resume(atEndOfFrame: false);

    public void ResumeAtEndOfFrame() => Resume(atEndOfFrame: true);

    private static IEnumerable<Wait> CallLater(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private Routine Begin(Routine routine)
    {
        if (routine.Owner.Object.IsShown) Advance(routine);
        else routine.Stop();
        return routine;
    }

    private void Resume(bool atEndOfFrame)
    {
        for (int i = 0, count = waiting.Count; i < count; i++)
        {
            if (waiting[i] is not { } routine || !routine.IsDue(engine, atEndOfFrame)) continue;
            waiting[i] = null;
            Advance(routine);
        }
        waiting.RemoveAll(static routine => routine is not { IsRunning: true });
    }

    private void Advance(Routine routine)
    {
        stepping.Add(routine);
        routine.Advance(engine);
        stepping.RemoveAt(stepping.Count - 1);
        if (routine.IsRunning) waiting.Add(routine);
    }

    private void StopWhere<TKey>(TKey key, Func<Routine, TKey, bool> matches)
    {
        foreach (var routine in waiting)
        {
            if (routine != null && matches(routine, key)) routine.Stop();
        }
        foreach (var routine in stepping)
        {
            if (matches(routine, key)) routine.Stop();
        }
    }
}
