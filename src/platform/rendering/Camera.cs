using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>The scene's one orthographic view, looking along +z.</summary>
public sealed class Camera : Component
{
    /// <summary>Screen pixels, canvas units and art pixels to one world unit.</summary>
    public const float PixelsPerUnit = 100;

    [SceneData] public float Zoom { get; set; } = 1;

    /// <summary>The part of the world that is on screen.</summary>
    public Area View => Area.Around(Object.Position.XY, Engine.Screen / (PixelsPerUnit * Zoom));

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Object.Position.XY)
        * Matrix3x2.CreateScale(PixelsPerUnit * Zoom, -PixelsPerUnit * Zoom)
        * Matrix3x2.CreateTranslation(Engine.Screen / 2);

    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.XY, WorldToScreenMatrix);

    /// <summary>The point of the world under a screen pixel, at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel) =>
        new(Object.Position.XY + (pixel - Engine.Screen / 2) * new Vector2(1, -1) / (PixelsPerUnit * Zoom), 0);

    protected override void OnWake() => Engine.Shared.Set(this);
}
