/*
 * Compares ramps baked by GradientRamp with the Skia gradients they replace, pixel by pixel. Both
 * shaders get the same stops, offsets and matrix, Filled paints each over a bitmap of one size,
 * and the largest difference in a colour byte decides.
 */
using Mishap.Platform.Rendering;
using SkiaSharp;

namespace Mishap.Tests.Rendering;

public sealed class GradientRampTests
{
    /// <summary>
    /// The alphas differ and end at zero, so blending between opacities is compared along with the
    /// colours.
    /// </summary>
    private static readonly SKColor[] Stops =
        [new(0x9a, 0x6a, 0xff, 0xcc), new(0xff, 0xd0, 0x60, 0x80), new(0x30, 0x20, 0x60, 0x00)];

    /// <summary>Upright, turned and sideways, so that each way a ramp can lie is laid over the gradient it stands for.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 35)]
    [InlineData(false, 0)]
    [InlineData(false, 20)]
    [InlineData(false, 90)]
    public void ABakedRampFillsAsItsGradientWould(bool radial, float turn)
    {
        float[] offsets = [0, 0.3f, 0.8f];
        // The turn acts first, in the gradient's unit square, and the stretch to 300 by 500
        // follows. Unturned, the bitmap starts at -100 / 300 = -0.33 across, so the clamped colour
        // before the start is compared too.
        var matrix = SKMatrix.CreateScaleTranslation(300, 500, 100, 200).PreConcat(SKMatrix.CreateRotationDegrees(turn));
        var (start, end, centre) = (new SKPoint(0, 0), new SKPoint(0.3f, 1), new SKPoint(0.5f, 0.5f));
        using var exact = radial
            ? SKShader.CreateRadialGradient(centre, 0.5f, Stops, offsets, SKShaderTileMode.Clamp, matrix)
            : SKShader.CreateLinearGradient(start, end, Stops, offsets, SKShaderTileMode.Clamp, matrix);
        using var baked = radial
            ? GradientRamp.Radial(centre, 0.5f, Stops, offsets, matrix)
            : GradientRamp.Linear(start, end, Stops, offsets, matrix);

        using SKBitmap wanted = Filled(exact), got = Filled(baked);
        ReadOnlySpan<byte> a = wanted.GetPixelSpan(), b = got.GetPixelSpan();
        int worst = 0;
        for (int i = 0; i < a.Length; i++) worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
        Assert.InRange(worst, 0, 3);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap Filled(SKShader shader)
    {
        var bitmap = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
        return bitmap;
    }
}
