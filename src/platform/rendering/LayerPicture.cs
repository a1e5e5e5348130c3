using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>
/// The picture of a <see cref="CachedLayer"/>, and the stand-in for its renderers among the rest: drawing it lays the
/// picture on the canvas where the layer now is.
/// </summary>
internal sealed class LayerPicture : Renderer
{
    /// <summary>Room left around what the renderers reach, so that a little movement within does not make a new picture.</summary>
    private const int Margin = 16;

    private const int LongestSide = 4096, MostPixels = 10 << 20;

    private readonly RetainedFrame memory = new();
    private readonly List<SKRectI> changed = [];
    private KeptPixels? picture;
    private SKRectI box;
    private Matrix3x2 turn;
    private SKPointI corner;
    private int generation;

    public override Area Bounds => default;

    /// <summary>Changes when the picture moves to another whole pixel, or is drawn afresh all over.</summary>
    protected internal override int Look => HashCode.Combine(corner, generation);

    /// <summary>Where this frame drew within the picture, on the canvas, while the picture stays put.</summary>
    public IReadOnlyList<SKRectI> Changed => changed;

    /// <summary>
    /// Brings the picture up to date with its renderers, in order, and works out where the layer lies on the canvas.
    /// False where the layer cannot be kept as a picture now: it is turned or sheared, or too large.
    /// </summary>
    /// <param name="entries">The layer's renderers, each with its place within the layer.</param>
    /// <param name="place">From the layer's space to the view.</param>
    public bool Update(Painter painter, IReadOnlyList<DrawList.Entry> entries, Matrix3x2 place)
    {
        changed.Clear();
        var toPixels = painter.PixelsOf(place);
        if (Math.Abs(toPixels.M12) + Math.Abs(toPixels.M21) > 1e-5f) return false;
        var linear = toPixels with { M31 = 0, M32 = 0 };

        Area? reach = null;
        foreach (var entry in entries)
        {
            var area = entry.Renderer!.Reach.Transformed(entry.Setting.Place * linear);
            reach = reach?.Union(area) ?? area;
        }
        if (reach is not { } inner) return false;
        var needed = SKRectI.Ceiling(inner.ToSkia(), outwards: true);
        if (needed.Width > LongestSide || needed.Height > LongestSide || needed.Width * needed.Height > MostPixels) return false;

        bool fits = picture != null && linear == turn && box.Contains(needed);
        if (!fits) Allocate(needed, linear);

        var canvas = picture!.Canvas;
        canvas.RestoreToCount(1);
        var (before, view) = (painter.Redirect(canvas, memory), painter.View);
        painter.SetView(linear * Matrix3x2.CreateTranslation(-box.Left, -box.Top));
        memory.Begin(canvas, fits, SKColors.Transparent);
        memory.Plan(entries, 0, entries.Count, painter);
        foreach (var entry in entries) DrawList.DrawUnmasked(painter, entry);
        memory.End();
        painter.Redirect(before.Canvas, before.Memory);
        painter.SetView(view);

        var now = new SKPointI((int)MathF.Round(toPixels.M31) + box.Left, (int)MathF.Round(toPixels.M32) + box.Top);
        if (memory.Changed == null || now != corner) generation++;
        else
        {
            foreach (var rectangle in memory.Changed)
                changed.Add(SKRectI.Create(rectangle.Left + now.X, rectangle.Top + now.Y, rectangle.Width, rectangle.Height));
        }
        corner = now;
        return true;
    }

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint)
    {
        painter.NotePixels(new Area(new Vector2(corner.X, corner.Y), new Vector2(corner.X + box.Width, corner.Y + box.Height)));
        if (painter.Surveying || picture == null) return;
        var screen = painter.Canvas;
        int depth = screen.Save();
        screen.ResetMatrix();
        screen.DrawImage(picture.Image, corner.X, corner.Y, SKSamplingOptions.Default);
        screen.RestoreToCount(depth);
    }

    /// <summary>Lets the picture's memory go.</summary>
    public void Release()
    {
        picture?.Dispose();
        picture = null;
    }

    private void Allocate(SKRectI needed, Matrix3x2 linear)
    {
        Release();
        needed.Inflate(Margin, Margin);
        (box, turn) = (needed, linear);
        picture = new KeptPixels(box.Width, box.Height);
    }
}
