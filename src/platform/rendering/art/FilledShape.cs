using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>One path in one colour or gradient.</summary>
internal sealed class FilledShape : Shape
{
    private const int GradientWeight = 12;

    private readonly SKPath path;
    private readonly SKColor colour;
    private readonly SKShader? gradient;

    public FilledShape(SKPath path, Colour colour, SKShader? gradient = null)
    {
        (this.path, this.colour, this.gradient) = (path, colour.ToSkia(), gradient);
        Bounds = path.TightBounds;
        Weight = gradient == null ? 1 : GradientWeight;
    }

    public override void Draw(SKCanvas canvas, SKPaint scratch)
    {
        scratch.Color = colour;
        if (gradient != null) scratch.Shader = gradient;
        canvas.DrawPath(path, scratch);
        if (gradient != null) scratch.Shader = null;
    }

    public override SKPath Silhouette() => path;
}
