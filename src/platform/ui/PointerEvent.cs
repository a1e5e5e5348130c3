using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>The pointer in screen pixels and in the world, and how far in the world it has moved in this frame.</summary>
public readonly record struct PointerEvent(Vector2 Pixel, Vector3 World, Vector3 WorldDelta)
{
    public Vector2 LocalTo(SceneObject target) => target.ToLocal(World).XY;

    public Vector2 DeltaIn(SceneObject target) => LocalTo(target) - target.ToLocal(World - WorldDelta).XY;
}
