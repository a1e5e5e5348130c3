using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>
/// The root of a layer of widgets. It stays in front of the camera and is as large as the screen, with its origin
/// in the middle and y up. It sorts as one group, so things of the world can be drawn between two canvases.
/// </summary>
[Shorthand("canvas", nameof(GroupOrder))]
public sealed class Canvas : SortingGroup, ISettling
{
    public void Settle()
    {
        if (Engine.Shared.Find<Camera>() is not { } camera) return;
        Object.Size = Engine.Screen;
        Object.Position = camera.Object.Position with { Z = 0 };
        Object.LocalScale = new Vector3(Vector2.One / (Camera.PixelsPerUnit * camera.Zoom) / Object.Parent!.Scale.XY, 1);
    }

    protected override void OnEnable() => Settle();
}
