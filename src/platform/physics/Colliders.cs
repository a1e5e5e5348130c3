using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Physics;

/// <summary>Casts rays, and finds contacts in fixed steps of its own.</summary>
public sealed class Colliders
{
    public const float StepSeconds = 0.02f;

    private const float RayLength = 100;

    private readonly Engine engine;
    private readonly HashSet<(BoxCollider A, BoxCollider B)> touching = [];
    private readonly List<(BoxCollider A, BoxCollider B)> found = [];
    private readonly List<(BoxCollider Collider, Box Box, ContactZone? Zone)> shapes = [];
    private readonly Predicate<(BoxCollider, BoxCollider)> hasParted;
    private long steps;

    internal Colliders(Engine engine) => (this.engine, hasParted) = (engine, pair => !found.Contains(pair));

    /// <summary>
    /// The nearest collider of a layer under a screen pixel, optionally only below one object.
    /// Of two equally near, the smaller wins, so that a small thing before a large one can be picked.
    /// </summary>
    /// <param name="clipped">Whether a collider counts only where its masks let it show: a thing that has slid out of its
    /// level's frame is not under the finger, though its box still is.</param>
    public Hit? Cast(Vector2 pixel, Layer layer, SceneObject? within = null, bool clipped = false)
    {
        var point = engine.Camera.ScreenToWorld(pixel).XY;
        float origin = engine.Camera.Object.Position.Z;
        (BoxCollider? Collider, Box Box) best = default;
        foreach (var collider in engine.LifeCycle.Colliders)
        {
            if (!collider.IsLive || collider.Object.Layer != layer || (within != null && !collider.Object.IsWithin(within))) continue;
            var box = collider.WorldBox;
            if (!box.Covers(point) || box.Front < origin || box.Front > origin + RayLength) continue;
            if (clipped && collider.Object.FirstAbove<Mask>() is { IsLive: true } mask && !mask.Admits(new Vector3(point, box.Front))) continue;
            if (best.Collider == null || (box.Front, box.Extent).CompareTo((best.Box.Front, best.Box.Extent)) < 0)
                best = (collider, box);
        }
        return best.Collider == null ? null : new Hit(best.Collider.Object, new Vector3(point, best.Box.Front));
    }

    internal void Step()
    {
        for (; (steps + 1) / 50.0 <= engine.Time + Engine.TimeTolerance; steps++)
        {
            engine.LifeCycle.Behaviours.Each(static behaviour => behaviour.OnFixedStep());
            FindPairs();
            touching.RemoveWhere(hasParted);
            foreach (var (a, b) in found)
            {
                if (!a.IsLive || !b.IsLive) continue;
                bool isNew = touching.Add((a, b));
                Tell(a.Object, b.Object, isNew);
                Tell(b.Object, a.Object, isNew);
            }
        }
    }

    /// <summary>A collider that is switched off lets go of all it touched, so that it meets them anew when it returns.</summary>
    internal void Forget(Component component)
    {
        if (component is BoxCollider) touching.RemoveWhere(pair => pair.A == component || pair.B == component);
    }

    private void FindPairs()
    {
        shapes.Clear();
        found.Clear();
        foreach (var collider in engine.LifeCycle.Colliders)
        {
            if (collider.IsLive && collider.Object.Layer != Layer.Bg)
                shapes.Add((collider, collider.WorldBox, collider.Object.FirstAbove<ContactZone>()));
        }
        for (int i = 0; i < shapes.Count; i++)
        {
            for (int j = i + 1; j < shapes.Count; j++)
            {
                var (a, b) = (shapes[i], shapes[j]);
                if ((a.Collider.Body || b.Collider.Body) && a.Zone == b.Zone && a.Collider.Object != b.Collider.Object
                    && a.Box.Touches(b.Box))
                    found.Add((a.Collider, b.Collider));
            }
        }
    }

    private static void Tell(SceneObject listener, SceneObject other, bool isNew)
    {
        for (int i = 0; i < listener.Components.Count; i++)
        {
            if (listener.Components[i] is not Behaviour { IsLive: true } script) continue;
            script.Guard((script, other), isNew
                ? static contact => contact.script.OnContact(contact.other)
                : static contact => contact.script.OnContactStay(contact.other));
        }
    }
}
