using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>One path in one colour or gradient.</summary>
internal sealed class FilledShape : Shape
{
    private const int GradientWeight = 12;

    /// <summary>
    /// Below this opacity an edge's steps are fainter than anti-aliasing's own error would be seen, and a plain fill is
    /// drawn without it: the turning rays behind every prize fill twice as fast.
    /// </summary>
    private const float FaintAlpha = 0.15f;

    private readonly SKPath path;
    private readonly Colour colour;
    private readonly SKShader? gradient;

    public FilledShape(SKPath path, Colour colour, SKShader? gradient = null)
    {
        (this.path, this.colour, this.gradient) = (path, colour, gradient);
        Bounds = path.TightBounds;
        Weight = gradient == null ? 1 : GradientWeight;
    }

    public FilledShape Faded(float opacity) => new(path, colour.WithAlpha(colour.A * opacity), gradient);

    public override void Draw(SKCanvas canvas, SKPaint scratch)
    {
        scratch.Color = colour.ToSkia();
        if (gradient != null) scratch.Shader = gradient;
        Fill(canvas, scratch, colour);
        if (gradient != null) scratch.Shader = null;
    }

    /// <summary>One plain colour takes a tint without a layer or an image, which is far cheaper over a whole screen.</summary>
    public bool TryDrawTinted(SKCanvas canvas, SKPaint scratch, Colour tint)
    {
        if (gradient != null) return false;
        var tinted = colour * tint;
        scratch.Color = tinted.ToSkia();
        Fill(canvas, scratch, tinted);
        return true;
    }

    public override SKPath Silhouette() => path;

    private void Fill(SKCanvas canvas, SKPaint scratch, Colour drawn)
    {
        if (gradient != null || drawn.A >= FaintAlpha)
        {
            canvas.DrawPath(path, scratch);
            return;
        }
        scratch.IsAntialias = false;
        canvas.DrawPath(path, scratch);
        scratch.IsAntialias = true;
    }
}
