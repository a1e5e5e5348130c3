using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>
/// Keeps everything on and below its object as one picture of its own, on a window that keeps its pixels. While the
/// object only slides, a frame lays that picture down again, snapped to whole pixels, instead of drawing every layer of
/// it: the main menu's room drifts all the time, and would otherwise be drawn afresh in every frame. What changes within
/// it is drawn again in its picture, where it changed. What sorts between its renderers, and what a mask clips, is drawn
/// as it would be without it.
/// </summary>
public sealed class CachedLayer : Component
{
    private LayerPicture? picture;

    internal LayerPicture Picture => picture ??= new LayerPicture { Object = Object };

    protected override void OnDestroy() => picture?.Release();
}
