using System.Collections.Concurrent;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>
/// Gradients baked into small images once and filled from those. On the processor an image fills about eight times
/// faster than a gradient is worked out pixel by pixel (a whole 1080 x 1920 screen: 2 ms against 16), and skies, glows
/// and shading are gradients.
/// </summary>
internal static class GradientRamp
{
    /// <summary>Samples along a linear ramp, and the side of a radial one: enough that no step between them shows.</summary>
    private const int Length = 512, Side = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly ConcurrentDictionary<string, SKImage> Baked = new();

    /// <summary>Like a linear gradient from start to end, padded with its end colours, in the space that the matrix leads from.</summary>
    public static SKShader Linear(SKPoint start, SKPoint end, SKColor[] stops, float[] offsets, SKMatrix matrix)
    {
        var along = end - start;
        if (along.LengthSquared < 1e-12f)
            return SKShader.CreateLinearGradient(start, end, stops, offsets, SKShaderTileMode.Clamp, matrix);
        // An image is filled fastest while it is only scaled and moved, so the ramp lies the way that the gradient runs.
        var way = matrix.MapVector(along);
        bool upright = Math.Abs(way.Y) > Math.Abs(way.X);
        var ramp = upright
            ? Bake("down", stops, offsets, 1, Length, static (stops, offsets) =>
                SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Length), stops, offsets, SKShaderTileMode.Clamp))
            : Bake("across", stops, offsets, Length, 1, static (stops, offsets) =>
                SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Length, 0), stops, offsets, SKShaderTileMode.Clamp));
        // The ramp runs from start to end, and its one pixel of breadth is stretched across the gradient.
        var toGradient = upright
            ? new SKMatrix(along.Y, along.X / Length, start.X, -along.X, along.Y / Length, start.Y, 0, 0, 1)
            : new SKMatrix(along.X / Length, -along.Y, start.X, along.Y / Length, along.X, start.Y, 0, 0, 1);
        return ramp.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, matrix.PreConcat(toGradient));
    }

    /// <summary>Like a radial gradient about the centre, padded with its last colour beyond the radius.</summary>
    public static SKShader Radial(SKPoint centre, float radius, SKColor[] stops, float[] offsets, SKMatrix matrix)
    {
        if (!(radius > 1e-6f)) return SKShader.CreateRadialGradient(centre, radius, stops, offsets, SKShaderTileMode.Clamp, matrix);
        var disc = Bake("radial", stops, offsets, Side, Side, static (stops, offsets) =>
            SKShader.CreateRadialGradient(new SKPoint(Side / 2f, Side / 2f), Side / 2f, stops, offsets, SKShaderTileMode.Clamp));
        // Past its edges the square holds the last colour, as the gradient does beyond its radius.
        float scale = 2 * radius / Side;
        var toGradient = new SKMatrix(scale, 0, centre.X - radius, 0, scale, centre.Y - radius, 0, 0, 1);
        return disc.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, matrix.PreConcat(toGradient));
    }

    private static SKImage Bake(string kind, SKColor[] stops, float[] offsets, int width, int height,
        Func<SKColor[], float[], SKShader> gradient)
    {
        string key = $"{kind} {string.Join(',', stops)} {string.Join(',', offsets)}";
        return Baked.GetOrAdd(key, _ =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            using var shader = gradient(stops, offsets);
            using var paint = new SKPaint { Shader = shader };
            surface.Canvas.DrawPaint(paint);
            return surface.Snapshot();
        });
    }
}
