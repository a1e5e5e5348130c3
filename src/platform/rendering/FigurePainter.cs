using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>
/// Draws a figure the cheapest way that looks right: an exact image while it is upright and its scale is steady,
/// a resampled image while a costly one turns or grows, and its vectors otherwise.
/// </summary>
/// <param name="keepsImages">False draws every figure from its vectors, for comparing pictures exactly.</param>
/// <param name="makesImagesAside">Makes the images on another core, and draws from vectors until they are ready.</param>
internal sealed class FigurePainter(bool keepsImages = true, bool makesImagesAside = false) : IDisposable
{
    private const int SteadyFrames = 2, MovingFrames = 4, HeavyWeight = 24, Subpixels = 4, FilterBudget = 512;

    /// <summary>In square art pixels. Anything smaller would be seen to jitter if it moved by whole pixels.</summary>
    private const float LargeArea = 300 * 300;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    private readonly RasterCache rasters = new(makesImagesAside);
    private readonly RecentCache<uint, SKColorFilter> filters = new(FilterBudget, filter => filter.Dispose());
    private readonly SKPaint scratch = new() { IsAntialias = true };
    private readonly SKPaint tinting = new();

    public long CachedBytes => rasters.Bytes;

    public void NextFrame(long canvasPixels) => rasters.NextFrame(canvasPixels);

    public void Draw(SKCanvas canvas, in Figure figure, Matrix3x2 toPixels, Colour tint)
    {
        if (tint.A <= 0 || !(Math.Abs(toPixels.GetDeterminant()) > 1e-9f)) return;
        if (!figure.Bounds.ToArea().Transformed(toPixels).Overlaps(((SKRect)canvas.DeviceClipBounds).ToArea())) return;

        int depth = canvas.Save();
        if (!DrawPlain(canvas, figure, toPixels, tint)
            && !(keepsImages && DrawExact(canvas, figure, toPixels, tint))
            && !(keepsImages && DrawResampled(canvas, figure, toPixels, tint)))
        {
            canvas.SetMatrix(toPixels.ToSkia());
            if (tint != Colour.White) canvas.SaveLayer(figure.Bounds, Tinting(tint));
            figure.Draw(canvas, scratch);
        }
        canvas.RestoreToCount(depth);
    }

    /// <summary>A paint that multiplies an image or a layer by the tint, good until the next call.</summary>
    public SKPaint Tinting(Colour tint)
    {
        uint rgb = (uint)tint.WithAlpha(1).ToSkia();
        tinting.Color = Colour.White.WithAlpha(tint.A).ToSkia();
        tinting.ColorFilter = rgb == uint.MaxValue
            ? null
            : filters.Find(rgb) ?? filters.Add(rgb, SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate), 1);
        return tinting;
    }

    public void Dispose()
    {
        rasters.Dispose();
        tinting.Dispose();
        scratch.Dispose();
        filters.Clear();
    }

    private bool DrawPlain(SKCanvas canvas, in Figure figure, Matrix3x2 toPixels, Colour tint)
    {
        if (tint == Colour.White || figure is not { Shape: FilledShape plain, Slices: null }) return false;
        canvas.SetMatrix(toPixels.ToSkia());
        return plain.TryDrawTinted(canvas, scratch, tint);
    }

    private bool DrawExact(SKCanvas canvas, in Figure figure, Matrix3x2 toPixels, Colour tint)
    {
        if (Math.Abs(toPixels.M12) + Math.Abs(toPixels.M21) > 1e-5f) return false;

        // Rounding the scale lets matrices that differ only by arithmetic noise share an image.
        var scale = Vector2.Round(new Vector2(toPixels.M11, toPixels.M22) * 16384) / 16384;
        int steps = figure.Bounds.Width * figure.Bounds.Height >= LargeArea ? 1 : Subpixels;
        var origin = Vector2.Round(toPixels.Translation * steps) / steps;
        var whole = Vector2.Round(origin, MidpointRounding.ToNegativeInfinity);
        if (rasters.Find(figure, scale, origin - whole, SteadyFrames) is not { } raster) return false;

        canvas.ResetMatrix();
        canvas.DrawImage(raster.Image, whole.X + raster.Corner.X, whole.Y + raster.Corner.Y, Exact, Tinting(tint));
        return true;
    }

    private bool DrawResampled(SKCanvas canvas, in Figure figure, Matrix3x2 toPixels, Colour tint)
    {
        // A light figure that turns is filled faster than an image of it can be turned.
        if (figure.Shape.Weight < HeavyWeight && figure.Slices == null && tint == Colour.White) return false;

        // One image for each octave of scale serves a whole tween.
        float stretch = Math.Max(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));
        float scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(stretch) + 0.1f));
        if (rasters.Find(figure, new Vector2(scale), Vector2.Zero, MovingFrames) is not { } raster) return false;

        canvas.SetMatrix((Matrix3x2.CreateScale(1 / scale) * toPixels).ToSkia());
        canvas.DrawImage(raster.Image, raster.Corner.X, raster.Corner.Y, Smooth, Tinting(tint));
        return true;
    }
}
