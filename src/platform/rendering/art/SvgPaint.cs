/*
 * Turns a fill or stroke attribute into a colour or gradient, and paints paths with it. Read
 * resolves colours and stops while a style is being built; Apply works out the gradient's geometry
 * for each path, because that can depend on the painted element's box.
 */
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>What a fill or a stroke is painted with: a colour, or a gradient and its stops.</summary>
internal sealed record SvgPaint(Colour Colour, SvgElement? Gradient = null, SKColor[]? Stops = null)
{
    public static SvgPaint? Read(string text, SvgElement element, SwatchScope swatches)
    {
        if (text == "none") return null;
        if (!text.StartsWith("url(")) return new SvgPaint(swatches.Resolve(text, element));

        var gradient = element.Follow(text);
        if (gradient.Kind is not ("linearGradient" or "radialGradient") || !gradient.Children.Any())
            throw element.Fault($"{text} is not a gradient with stops");
        var stops = gradient.Children.Select(stop =>
            swatches.Resolve(stop["stop-color"] ?? "black", stop) * Colour.White.WithAlpha(stop.Number("stop-opacity", 1)));
        // With a shader set, only the alpha of the paint's colour counts, so white serves merely
        // to carry the opacity that Apply multiplies in.
        return new SvgPaint(Colour.White, gradient, [.. stops.Select(colour => colour.ToSkia())]);
    }

    /// <summary>Paints a path that belongs to an element with the given box, and moves it into the sprite's space.</summary>
    public Shape Apply(SKPath path, SKRect box, Matrix3x2 toSprite, float opacity)
    {
        // Transform changes a path in place, and callers dispose of theirs, so the shape gets its
        // own copy.
        var placed = new SKPath(path);
        placed.Transform(toSprite.ToSkia());
        var shader = Gradient is { } gradient ? Shader(gradient, box, toSprite) : null;
        return new FilledShape(placed, Colour.WithAlpha(Colour.A * opacity), shader);
    }

    private SKShader Shader(SvgElement gradient, SKRect box, Matrix3x2 toSprite)
    {
        // Unless the gradient uses user space, its coordinates are fractions of the box: with a
        // left edge of 50 and a width of 200, 0.5 falls at 150. Sides below 1 count as 1, so a
        // flat line does not collapse the matrix.
        var units = gradient["gradientUnits"] == "userSpaceOnUse"
            ? Matrix3x2.Identity
            : new Matrix3x2(Math.Max(box.Width, 1), 0, 0, Math.Max(box.Height, 1), box.Left, box.Top);
        var matrix = (gradient.Transform("gradientTransform") * units * toSprite).ToSkia();
        // Offsets come from the same children in the same order as Stops, so the two arrays match
        // in length.
        float[] offsets = [.. gradient.Children.Select(stop => stop.Number("offset"))];
        if (gradient.Kind == "radialGradient")
        {
            var centre = new SKPoint(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f));
            return GradientRamp.Radial(centre, gradient.Number("r", 0.5f), Stops!, offsets, matrix);
        }
        var start = new SKPoint(gradient.Number("x1"), gradient.Number("y1"));
        var end = new SKPoint(gradient.Number("x2", 1), gradient.Number("y2"));
        return GradientRamp.Linear(start, end, Stops!, offsets, matrix);
    }
}
