using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>One path in one colour or gradient.</summary>
internal sealed class FilledShape : Shape
{
    private const int GradientWeight = 12;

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
        canvas.DrawPath(path, scratch);
        if (gradient != null) scratch.Shader = null;
    }

    /// <summary>One plain colour takes a tint without a layer or an image, which is far cheaper over a whole screen.</summary>
    public bool TryDrawTinted(SKCanvas canvas, SKPaint scratch, Colour tint)
    {
        if (gradient != null) return false;
        scratch.Color = (colour * tint).ToSkia();
        canvas.DrawPath(path, scratch);
        return true;
    }

    public override SKPath Silhouette() => path;
}
