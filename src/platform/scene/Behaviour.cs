using Mishap.Platform.Routines;

namespace Mishap.Platform.Scene;

/// <summary>A script: a component that is called every frame, hears of contacts and runs routines.</summary>
public abstract class Behaviour : Component
{
    protected static Wait NextFrame => Wait.Seconds(0);

    protected static Wait EndOfFrame => Wait.EndOfFrame;

    /// <summary>The game seconds that this frame lasts.</summary>
    protected float Delta => Engine.Delta;

    protected static Wait Seconds(float seconds) => Wait.Seconds(seconds);

    /// <summary>Starts a routine that only its handle, or <see cref="StopAll"/>, can stop. Its first step runs now.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Engine.Routines.Start(this, steps, byName: false);

    /// <summary>Starts a routine that <see cref="Stop"/> can find, beside any copies already running.</summary>
    public Routine RunByName(IEnumerable<Wait> steps) => Engine.Routines.Start(this, steps, byName: true);

    /// <summary>Stops the routine's running copies, then starts it by name.</summary>
    public Routine Restart(IEnumerable<Wait> steps)
    {
        Stop(Routine.NameOf(steps));
        return RunByName(steps);
    }

    /// <summary>Ends every copy that was started by one of these names. Pass them with <c>nameof</c>.</summary>
    public void Stop(params ReadOnlySpan<string> names)
    {
        foreach (string name in names) Engine.Routines.Stop(this, name);
    }

    /// <summary>Ends all of this component's routines and delayed calls.</summary>
    public void StopAll() => Engine.Routines.Stop(this, name: null);

    /// <summary>Calls <paramref name="action"/> later. Like a routine, the call is dropped if the object is hidden first.</summary>
    public Routine After(float seconds, Action action) => Engine.Routines.Delay(this, seconds, action);

    protected internal virtual void OnFrame() { }

    /// <summary>Runs every <see cref="Physics.Colliders.StepSeconds"/>, just before contacts are found.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>This object's collider has begun to touch another's.</summary>
    protected internal virtual void OnContact(SceneObject other) { }

    protected internal virtual void OnContactStay(SceneObject other) { }

    /// <summary>The window was minimised or restored.</summary>
    protected internal virtual void OnPause(bool paused) { }
}
