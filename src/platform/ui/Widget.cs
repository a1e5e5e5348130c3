using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>A renderer measured in canvas units, which the pointer can hit.</summary>
public abstract class Widget : Renderer
{
    /// <summary>
    /// Whether the pointer stops here, even at alpha 0. Its events go to the nearest listener at or above the object.
    /// </summary>
    [SceneData] public bool TakesPointer { get; set; }

    public override Area Bounds => Object.Rect;
}
