using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>Clips everything on and below its object, and any renderer that names it, to a shape.</summary>
public sealed class Mask : Component
{
    /// <summary>The shape, in world units; without one it is the object's rectangle.</summary>
    [SceneData] public Sprite? Shape { get; set; }

    [SceneData] public float Radius { get; set; }

    /// <summary>Hides what lies inside the shape, as a hole or a water surface does.</summary>
    [SceneData] public bool Inverted { get; set; }

    /// <summary>The next mask up the tree.</summary>
    internal Mask? Outer
    {
        get
        {
            for (var above = Object.Parent; above != null; above = above.Parent)
            {
                if (above.Get<Mask>() is { IsLive: true } mask) return mask;
            }
            return null;
        }
    }

    internal Area Bounds => Shape?.Bounds ?? Object.Rect;

    /// <summary>Whether a point of the world shows through this mask and all those above it.</summary>
    internal bool Admits(Vector3 point) => Bounds.Contains(Object.ToLocal(point).XY) != Inverted && Outer?.Admits(point) != false;

    internal void Push(Painter painter)
    {
        if (Shape != null) painter.PushClip(Shape, Object.WorldMatrix, Inverted);
        else painter.PushClip(Object.Rect, Object.WorldMatrix, Radius, Inverted);
    }
}
