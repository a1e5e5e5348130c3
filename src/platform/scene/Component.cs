namespace Mishap.Platform.Scene;

/// <summary>One ability of a <see cref="SceneObject"/>, with the hooks of its life cycle.</summary>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool woken;

    public SceneObject Object { get; internal set; } = null!;

    public sealed override Engine Engine => Object.Engine;

    [SceneData]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (woken) RefreshLive();
        }
    }

    /// <summary>Enabled, on an object that is shown.</summary>
    public bool IsLive { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>
    /// Whether the engine's rosters hold this component; they drop it at the end of a frame in which it is not live.
    /// </summary>
    internal bool IsListed { get; set; }

    /// <summary>Runs once, when the object is first shown, even if the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, after everything loaded with this component has woken and before its first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only on a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>What is wrong with this component's scene data, beyond unknown keys and unset fields.</summary>
    protected internal virtual IEnumerable<string> DataFaults() => [];

    /// <summary>Lets a clone take over live state that is not scene data. Runs before it wakes.</summary>
    protected internal virtual void OnClonedFrom(Component original) { }

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    internal void Wake()
    {
        if (woken || !Object.IsShown) return;
        woken = true;
        Guard(this, static self => self.OnWake());
    }

    internal void RefreshLive()
    {
        bool live = woken && enabled && Object.IsShown && !IsDestroyed;
        if (live == IsLive) return;
        IsLive = live;
        if (live) Engine.LifeCycle.Enlist(this);
        else Engine.Physics.Forget(this);
        Guard(this, live ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        if (HasStarted || !IsLive) return;
        HasStarted = true;
        Guard(this, static self => self.OnStart());
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        Enabled = false;
        if (woken) Guard(this, static self => self.OnDestroy());
        IsDestroyed = true;
        Object.Detach(this);
    }

    /// <summary>Calls a hook so that an exception in it is logged and ends only that call.</summary>
    internal void Guard<T>(T argument, Action<T> hook)
    {
        try
        {
            hook(argument);
        }
        catch (Exception fault)
        {
            Engine.Log.Error(this, fault);
        }
    }
}
