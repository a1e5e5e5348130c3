/*
 * Tracks components from being enabled until they are swept out, and entities waiting to be
 * destroyed. Enlist queues a component to start and offers it to the rosters, whose hooks
 * Engine.Step calls. Sweep, late in the frame, drops those no longer live.
 */
using Mishap.Platform.Physics;
using Mishap.Platform.Rendering;

namespace Mishap.Platform.Scene;

/// <summary>Knows which components are live, which have yet to start, and what is to be destroyed.</summary>
internal sealed class LifeCycle
{
    private readonly List<Component> listed = [];
    private readonly Queue<Component> starting = [];
    private readonly List<(Entity Entity, double Due)> condemned = [];

    public Roster<Behaviour> Behaviours { get; } = new();
    public Roster<IAnimated> Animated { get; } = new();
    public Roster<ISettling> Settling { get; } = new();
    public Roster<VisibilityWatcher> Watchers { get; } = new();
    public List<BoxCollider> Colliders { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted) starting.Enqueue(component);
        // A component disabled and enabled again before the sweep is still listed; offering it
        // twice would run its hooks twice a frame.
        if (component.IsListed) return;
        component.IsListed = true;
        listed.Add(component);
        Behaviours.Offer(component);
        Animated.Offer(component);
        Settling.Offer(component);
        Watchers.Offer(component);
        if (component is BoxCollider collider) Colliders.Add(collider);
    }

    public void StartNewcomers()
    {
        while (starting.TryDequeue(out var component)) component.Start();
    }

    public void Condemn(Entity entity, double due) => condemned.Add((entity, due));

    public void DestroyCondemned(double now)
    {
        // Count is read on each pass, so an entity that a destroy hook condemns as already due
        // goes in this same call.
        for (int i = 0; i < condemned.Count; i++)
        {
            if (condemned[i].Due <= now + Engine.TimeTolerance) condemned[i].Entity.DestroyNow();
        }
        condemned.RemoveAll(static each => each.Entity.IsDestroyed);
    }

    public void Sweep()
    {
        // The test also stores IsListed, which the sweeps below read, so it must come first.
        if (listed.RemoveAll(static component => !(component.IsListed = component.IsLive)) == 0) return;
        Behaviours.Sweep();
        Animated.Sweep();
        Settling.Sweep();
        Watchers.Sweep();
        Colliders.RemoveAll(static collider => !collider.IsListed);
    }
}
