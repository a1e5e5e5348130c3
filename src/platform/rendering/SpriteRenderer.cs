using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>Draws a sprite in the world: as it is, or stretched or tiled to a size.</summary>
[Shorthand("sprite", nameof(Sprite))]
public sealed class SpriteRenderer : Renderer
{
    [SceneData] public Sprite? Sprite { get; set; }
    [SceneData] public bool FlipX { get; set; }

    /// <summary>The size to fill, in units about the object's pivot; none for the sprite's own.</summary>
    [SceneData] public Vector2? DrawnSize { get; set; }

    [SceneData] public bool Tiled { get; set; }

    public override Area Bounds => FlipX ? Unflipped.Transformed(Matrix3x2.CreateScale(-1, 1)) : Unflipped;

    private Area Unflipped => DrawnSize is { } size
        ? new Area(-size * Object.Pivot, size * (Vector2.One - Object.Pivot)) : Sprite?.Bounds ?? default;

    protected internal override int Look => HashCode.Combine(Sprite, FlipX, DrawnSize, Tiled, Object.Pivot);

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint)
    {
        if (Sprite == null) return;
        if (FlipX) place = Matrix3x2.CreateScale(-1, 1) * place;

        if (DrawnSize == null) painter.DrawSprite(Sprite, place, tint);
        else if (Tiled) painter.DrawTiled(Sprite, place, Unflipped, tint);
        else painter.DrawSized(Sprite, place, Unflipped, tint);
    }

    protected internal override void Survey(List<Picture> into, Matrix3x2 place, Colour tint, Area clip)
    {
        if (Sprite != null && Bounds.Transformed(place).Within(clip) is { } seen)
            into.Add(new Picture(this, null, Sprite, seen, tint.A, PictureKind.Sprite));
    }
}
