/*
 * Copies rectangles and matrices field by field, and scales colour channels from 0 to 1 into
 * bytes.
 */
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>The engine's value types as Skia's, and back.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Colour colour) => new(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    public static SKRect ToSkia(this Area area) => new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so M21 comes before M12 here.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Area ToArea(this SKRect rect) => new(new Vector2(rect.Left, rect.Top), new Vector2(rect.Right, rect.Bottom));

    public static Matrix3x2 ToMatrix(this SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    /// <summary>
    /// Adding a half rounds where the cast alone would truncate: 0.5 gives 128, not 127.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
