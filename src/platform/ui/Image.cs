/*
 * Draws a widget from a sprite or a flat tint. Draw narrows the painter to the filled part,
 * chooses the sprite for the pressed state, then takes the first drawing mode that applies.
 * Sprites are measured in art units and rectangles in canvas units, so the two scale matrices
 * convert between them. An object size of zero means native size, which changes both Bounds and
 * the mode chosen.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>A picture that fills its object's rectangle; without a sprite, a plain area of its tint.</summary>
[Shorthand("image", nameof(Sprite))]
public sealed class Image : Widget
{
    private static readonly Matrix3x2 ArtToCanvas = Matrix3x2.CreateScale(Camera.PixelsPerUnit);
    private static readonly Matrix3x2 CanvasToArt = Matrix3x2.CreateScale(1 / Camera.PixelsPerUnit);
    private static readonly Colour PressedShade = new(0.84f, 0.82f, 0.88f);

    public Image() => TakesPointer = true;

    [SceneData] public Sprite? Sprite { get; set; }

    /// <summary>Shown while the object's button is held down; without one the picture darkens.</summary>
    [SceneData] public Sprite? PressedSprite { get; set; }

    [SceneData] public float Fill { get; set; } = 1;
    [SceneData] public FillKind FillFrom { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    [SceneData] public bool KeepAspect { get; set; }

    [SceneData] public bool Tiled { get; set; }

    /// <summary>Paints the picture's shape, at its own size, in the plain tint.</summary>
    [SceneData] public bool Silhouette { get; set; }

    /// <summary>The corner radius of a plain area.</summary>
    [SceneData] public float Corner { get; set; }

    /// <summary>
    /// At native size the object's rectangle has no extent, so the sprite's own bounds, scaled to
    /// canvas units, stand in for it.
    /// </summary>
    public override Area Bounds => HasNativeSize ? Sprite!.Bounds.Transformed(ArtToCanvas) : Object.Rect;

    internal bool IsPressed { get; set; }

    private bool HasNativeSize => Sprite != null && Object.Size == Vector2.Zero;

    /// <summary>
    /// Combines the values Draw depends on, so a new property that alters the picture belongs here
    /// too. The calls are nested because Combine takes at most eight values.
    /// </summary>
    protected internal override int Look => HashCode.Combine(
        HashCode.Combine(Sprite, PressedSprite, Fill, FillFrom, KeepAspect, Tiled, Silhouette, Corner),
        IsPressed, Object.Size, Object.Pivot);

    /// <summary>From now on draws each sprite at its own size, about its own pivot.</summary>
    public void SetNativeSize() => Object.Size = Vector2.Zero;

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint)
    {
        // Returning before any clip is pushed keeps pushes and pops paired; the two tests of Fill
        // below must agree for the same reason.
        if (Fill <= 0) return;
        if (Fill < 1) ClipToFill(painter, place);
        if (IsPressed && PressedSprite == null) tint *= PressedShade;

        var area = Object.Rect.Transformed(CanvasToArt);
        // The order settles conflicts: Silhouette beats native size, and Tiled beats KeepAspect.
        // Fitting maps straight to canvas units, so that case alone leaves out ArtToCanvas.
        if (((IsPressed ? PressedSprite : null) ?? Sprite) is not { } sprite) painter.FillArea(Object.Rect, place, tint, Corner);
        else if (Silhouette) FillShape(painter, sprite, ArtToCanvas * place, tint);
        else if (HasNativeSize) painter.DrawSprite(sprite, ArtToCanvas * place, tint);
        else if (Tiled) painter.DrawTiled(sprite, ArtToCanvas * place, area, tint);
        else if (KeepAspect) painter.DrawSprite(sprite, Fitting(sprite.Bounds, Object.Rect) * place, tint);
        else painter.DrawSized(sprite, ArtToCanvas * place, area, tint);

        if (Fill < 1) painter.Pop();
    }

    private static void FillShape(Painter painter, Sprite sprite, Matrix3x2 place, Colour tint)
    {
        painter.PushClip(sprite, place);
        painter.FillArea(sprite.Bounds, place, tint);
        painter.Pop();
    }

    /// <summary>
    /// Takes the smaller ratio so that neither side overflows: a 2 by 1 picture in a 100 by 100
    /// frame scales by 50 and covers 100 by 50, centred.
    /// </summary>
    private static Matrix3x2 Fitting(Area picture, Area frame) =>
        Matrix3x2.CreateTranslation(-picture.Centre)
        * Matrix3x2.CreateScale(float.Min(frame.Size.X / picture.Size.X, frame.Size.Y / picture.Size.Y))
        * Matrix3x2.CreateTranslation(frame.Centre);

    /// <summary>
    /// Cuts from Bounds, so it also works at native size. With X from -50 to 50 and Fill 0.25, Left
    /// keeps -50 to -25 and Right keeps 25 to 50.
    /// </summary>
    private void ClipToFill(Painter painter, Matrix3x2 place)
    {
        var (min, max) = Bounds;
        var filled = (max - min) * Fill;
        switch (FillFrom)
        {
            case FillKind.Left: painter.PushClip(new Area(min, max with { X = min.X + filled.X }), place); break;
            case FillKind.Right: painter.PushClip(new Area(min with { X = max.X - filled.X }, max), place); break;
            case FillKind.Bottom: painter.PushClip(new Area(min, max with { Y = min.Y + filled.Y }), place); break;
            case FillKind.Top: painter.PushClip(new Area(min with { Y = max.Y - filled.Y }, max), place); break;
            default: painter.PushWedge(Bounds, place, Fill); break;
        }
    }
}
