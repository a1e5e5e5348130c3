using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>
/// Draws sprites, text and plain areas on a canvas, and owns the caches that make that quick. Every <c>place</c>
/// leads from local space (units, y up) to view space. One painter serves one thread.
/// </summary>
/// <param name="keepsImages">False draws every figure from its vectors, for comparing pictures exactly.</param>
/// <param name="makesImagesAside">
/// Makes the images that it keeps on another core, so that a figure's first image never holds up a frame: for a host
/// in real time.
/// </param>
public sealed class Painter(bool keepsImages = true, bool makesImagesAside = false) : IDisposable
{
    private const int WedgeSteps = 360;

    private readonly FigurePainter figures = new(keepsImages, makesImagesAside);
    private readonly Typesetter typesetter = new(Typefaces.Of(ResourceLibrary.Installed));
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKRoundRect rounded = new();
    private readonly SKPath?[] wedges = new SKPath?[WedgeSteps + 1];
    private SKCanvas? canvas;
    private Matrix3x2 canvasMatrix;
    private Area? reached;
    private bool surveying;

    /// <summary>The canvas of this frame, with the matrix that it came with.</summary>
    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("Begin comes before drawing.");

    /// <summary>From view space to the canvas's pixels.</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>The size of the images kept for later frames.</summary>
    public long CachedBytes => figures.CachedBytes;

    /// <summary>
    /// What was drawn in the frames before, for a canvas that keeps its pixels from one frame to the next. While it is
    /// set, a frame redraws only what has changed since, and says where in <see cref="Changed"/>.
    /// </summary>
    public RetainedFrame? Retained { get; private set; }

    /// <summary>The rectangles of the canvas that this frame drew, in its pixels; null when it drew it all.</summary>
    public IReadOnlyList<SKRectI>? Changed => Retained?.Changed;

    /// <summary>Whether drawing only measures where it would go: see <see cref="Survey"/>.</summary>
    public bool Surveying => surveying;

    /// <summary>Starts a frame.</summary>
    /// <param name="retains">
    /// Whether the canvas still holds the last frame that this painter drew on it. Where it does, the frame may draw only
    /// what changed, on a background of this colour; where it does not, the painter starts its memory afresh.
    /// </param>
    public void Begin(SKCanvas canvas, Matrix3x2 viewToPixels, bool? retains = null, SKColor background = default)
    {
        this.canvas = canvas;
        canvasMatrix = canvas.TotalMatrix.ToMatrix();
        View = viewToPixels;
        var size = canvas.DeviceClipBounds;
        figures.NextFrame((long)size.Width * size.Height);
        if (retains == null) Retained = null;
        else (Retained ??= new RetainedFrame()).Begin(canvas, retains.Value, background);
    }

    /// <summary>Draws on another canvas of the same size, with a memory of its own; a second call with what it gave goes back.</summary>
    internal (SKCanvas Canvas, RetainedFrame? Memory) Redirect(SKCanvas target, RetainedFrame? memory)
    {
        var before = (Canvas, Retained);
        (canvas, Retained) = (target, memory);
        canvasMatrix = target.TotalMatrix.ToMatrix();
        return before;
    }

    /// <summary>Where drawing in the call would reach, in pixels, without drawing anything. Null if it would draw nothing.</summary>
    public Area? Survey<T>(T job, Action<Painter, T> draw)
    {
        (surveying, reached) = (true, null);
        try
        {
            draw(this, job);
        }
        finally
        {
            surveying = false;
        }
        return reached;
    }

    /// <summary>Starts noting where drawing reaches; <see cref="Reached"/> tells.</summary>
    public void Track() => reached = null;

    /// <summary>Where drawing has reached since <see cref="Track"/>, in pixels.</summary>
    public Area? Reached => reached;

    /// <summary>Notes that drawing covers the area, for code that draws on <see cref="Canvas"/> itself.</summary>
    public void Note(Area area, Matrix3x2 place)
    {
        NotePixels(area.Transformed(ToPixels(place)));
    }

    public void SetView(Matrix3x2 viewToPixels) => View = viewToPixels;

    /// <summary>From a place to the pixels of the canvas that is drawn on now.</summary>
    internal Matrix3x2 PixelsOf(Matrix3x2 place) => ToPixels(place);

    /// <summary>Notes that drawing covers an area of the canvas's pixels.</summary>
    internal void NotePixels(Area pixels) => reached = reached?.Union(pixels) ?? pixels;

    public void DrawSprite(Sprite sprite, Matrix3x2 place, Colour tint) =>
        DrawFigure(new Figure(sprite.Shape), ToPixels(Shape.ToUnits * place), tint);

    /// <summary>Makes the sprite fill the area, in nine slices if it has them.</summary>
    public void DrawSized(Sprite sprite, Matrix3x2 place, Area area, Colour tint)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0) return;
        if (sprite.Slices == null)
        {
            var stretch = Matrix3x2.CreateTranslation(-sprite.Bounds.Min) * Matrix3x2.CreateScale(area.Size / sprite.Bounds.Size);
            DrawSprite(sprite, stretch * Matrix3x2.CreateTranslation(area.Min) * place, tint);
            return;
        }
        var figure = new Figure(sprite.Shape, sprite.Slices, Vector2.Round(area.Size * Shape.PixelsPerUnit * 8) / 8);
        DrawFigure(figure, ToPixels(Shape.ToUnits * Matrix3x2.CreateTranslation(area.Min.X, area.Max.Y) * place), tint);
    }

    /// <summary>Repeats the sprite over the area from its lower left corner.</summary>
    /// <remarks>Only the tiles that reach the canvas's clip are drawn, so an area may grow without limit.</remarks>
    public void DrawTiled(Sprite sprite, Matrix3x2 place, Area area, Colour tint)
    {
        var tile = sprite.Bounds;
        if (tile.Size.X <= 0 || tile.Size.Y <= 0 || area.Size.X <= 0 || area.Size.Y <= 0) return;
        if (!Matrix3x2.Invert(ToPixels(place), out var toLocal)) return;
        var clip = Canvas.DeviceClipBounds;
        var seen = new Area(new Vector2(clip.Left, clip.Top), new Vector2(clip.Right, clip.Bottom)).Transformed(toLocal);
        if (!seen.Overlaps(area)) return;

        var skipped = Vector2.Max(Vector2.Zero, (seen.Min - area.Min) / tile.Size);
        var first = area.Min + tile.Size * new Vector2(MathF.Floor(skipped.X), MathF.Floor(skipped.Y));
        var last = Vector2.Min(area.Max, seen.Max);
        PushClip(area, place);
        for (float y = first.Y; y < last.Y; y += tile.Size.Y)
        {
            for (float x = first.X; x < last.X; x += tile.Size.X)
                DrawSprite(sprite, Matrix3x2.CreateTranslation(new Vector2(x, y) - tile.Min) * place, tint);
        }
        Pop();
    }

    public void FillArea(Area area, Matrix3x2 place, Colour colour, float radius = 0)
    {
        if (colour.A <= 0) return;
        Note(area, place);
        if (surveying) return;
        fill.Color = colour.ToSkia();
        PushPlace(place);
        Canvas.DrawRoundRect(area.ToSkia(), radius, radius, fill);
        Pop();
    }

    /// <summary>Centres the text vertically in the box and shrinks it to fit. A side of the box that is 0 sets no limit.</summary>
    public void DrawText(string text, in TextStyle style, Area box, Matrix3x2 place)
    {
        if (text.Length == 0 || style.Colour.A <= 0) return;
        var block = typesetter.Set(text, style, box.Size);
        float x = style.Align switch { TextAlign.Left => box.Min.X, TextAlign.Right => box.Max.X, _ => box.Centre.X };
        var toPixels = ToPixels(new Matrix3x2(block.Scale, 0, 0, -block.Scale, x, box.Centre.Y) * place);
        DrawFigure(new Figure(block.Shape), toPixels, Colour.White.WithAlpha(style.Colour.A));
    }

    /// <summary>The size that the text takes, within the width if one is given.</summary>
    public Vector2 MeasureText(string text, in TextStyle style, float width = 0) =>
        typesetter.Set(text, style, new Vector2(width, 0)).Size;

    public void PushClip(Area area, Matrix3x2 place, float radius = 0, bool outside = false)
    {
        if (surveying) return;
        PushPlace(place);
        rounded.SetRect(area.ToSkia(), radius, radius);
        Canvas.ClipRoundRect(rounded, Operation(outside), antialias: radius > 0 || place.M12 != 0);
        Canvas.SetMatrix(canvasMatrix.ToSkia());
    }

    /// <summary>Clips to all that the sprite covers.</summary>
    public void PushClip(Sprite sprite, Matrix3x2 place, bool outside = false) =>
        PushClip(sprite.Silhouette, Shape.ToUnits * place, outside);

    /// <summary>Clips to a slice of the area, clockwise from the top.</summary>
    public void PushWedge(Area area, Matrix3x2 place, float fraction)
    {
        if (surveying) return;
        int step = (int)MathF.Round(Math.Clamp(fraction, 0, 1) * WedgeSteps);
        var toArea = Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Centre);
        PushClip(wedges[step] ??= Wedge((float)step / WedgeSteps), toArea * place, outside: false);
    }

    /// <summary>Tints and fades all that is drawn within the bounds until <see cref="Pop"/>, as one figure.</summary>
    public void PushFade(Colour tint, Area bounds, Matrix3x2 place)
    {
        if (surveying) return;
        if (tint == Colour.White) Canvas.Save();
        else Canvas.SaveLayer(bounds.Transformed(place * View).ToSkia(), figures.Tinting(tint));
    }

    /// <summary>Puts <see cref="Canvas"/> in local space until <see cref="Pop"/>, for code that draws its own paths.</summary>
    public void PushPlace(Matrix3x2 place)
    {
        if (surveying) return;
        Canvas.Save();
        Canvas.SetMatrix(ToPixels(place).ToSkia());
    }

    /// <summary>Ends the latest push.</summary>
    public void Pop()
    {
        if (!surveying) Canvas.Restore();
    }

    public void Dispose()
    {
        figures.Dispose();
        fill.Dispose();
        rounded.Dispose();
    }

    private static SKClipOperation Operation(bool outside) => outside ? SKClipOperation.Difference : SKClipOperation.Intersect;

    private static SKPath Wedge(float fraction)
    {
        const int Corners = 16;
        using var path = new SKPathBuilder();
        path.MoveTo(0, 0);
        for (int corner = 0; corner <= Corners; corner++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * fraction * corner / Corners);
            path.LineTo(sine, cosine);
        }
        return path.Detach();
    }

    private void PushClip(SKPath path, Matrix3x2 place, bool outside)
    {
        if (surveying) return;
        PushPlace(place);
        Canvas.ClipPath(path, Operation(outside), antialias: true);
        Canvas.SetMatrix(canvasMatrix.ToSkia());
    }

    private void DrawFigure(in Figure figure, Matrix3x2 toPixels, Colour tint)
    {
        if (tint.A <= 0) return;
        var pixels = figure.Bounds.ToArea().Transformed(toPixels);
        reached = reached?.Union(pixels) ?? pixels;
        if (!surveying) figures.Draw(Canvas, figure, toPixels, tint);
    }

    private Matrix3x2 ToPixels(Matrix3x2 place) => place * View * canvasMatrix;
}
