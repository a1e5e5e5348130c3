using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Physics;

/// <summary>A box that takes rays and reports contacts. Nothing is ever pushed, so every collider is a trigger.</summary>
[Shorthand("box", nameof(BoxSize))]
public sealed class BoxCollider : Component
{
    /// <summary>Fitted boxes are at least this wide and tall, so that thin things are easy to pick up.</summary>
    private const float LeastFit = 1.3f;

    /// <summary>In the object's units. Left at zero, the box is fitted at start-up to what the object draws.</summary>
    [SceneData] public Vector3 BoxSize { get; set; }

    [SceneData] public Vector3 Centre { get; set; }

    /// <summary>Two colliders make a contact only if at least one of them has a body.</summary>
    [SceneData] public bool Body { get; set; }

    public Vector3 WorldCentre => Object.ToWorld(Centre);

    internal Box WorldBox => new(WorldCentre, Object.WorldMatrix, BoxSize / 2);

    protected override void OnStart()
    {
        if (BoxSize != Vector3.Zero) return;
        List<Renderer> renderers = Object.Get<Renderer>() is { } own ? [own] : Object.AllBelow<Renderer>();
        Matrix3x2.Invert(Object.WorldMatrix, out var toLocal);
        var drawn = renderers
            .Select(each => each.Object == Object ? each.Bounds : each.Bounds.Transformed(each.Object.WorldMatrix * toLocal))
            .DefaultIfEmpty()
            .Aggregate((all, each) => all.Union(each));
        var least = new Vector2(LeastFit) / Vector2.Max(Vector2.Abs(Object.Scale.XY), new Vector2(0.1f));
        (Centre, BoxSize) = (new Vector3(drawn.Centre, 0), new Vector3(Vector2.Max(drawn.Size, least), 0));
    }
}
