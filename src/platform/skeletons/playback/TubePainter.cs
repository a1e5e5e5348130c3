using Mishap.Platform.Rendering;
using SkiaSharp;

namespace Mishap.Platform.Skeletons;

/// <summary>Strokes limbs and ropes with round ends and the ink outline of the sprites.</summary>
internal static class TubePainter
{
    public const float Outline = 0.07f;

    public static readonly Colour Ink = Colour.FromHex("#2b1d3a")!.Value;

    [ThreadStatic] private static SKPaint? pen;

    public static void Draw(
        Painter painter, Matrix3x2 place, ReadOnlySpan<Vector2> points, Sleeve sleeve, Colour colour, Colour tint)
    {
        painter.PushPlace(place);
        Stroke(painter.Canvas, points, sleeve.Length, sleeve.Width + 2 * Outline, Ink * tint);
        Stroke(painter.Canvas, points, sleeve.Length, sleeve.Width, colour * tint);
        painter.Pop();
    }

    private static void Stroke(SKCanvas canvas, ReadOnlySpan<Vector2> points, float share, float width, Colour colour)
    {
        pen ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        (pen.StrokeWidth, pen.Color) = (width, colour.ToSkia());
        float reach = share * (points.Length - 1);
        for (int index = 0; index < reach && index < points.Length - 1; index++)
        {
            var end = Vector2.Lerp(points[index], points[index + 1], MathF.Min(1, reach - index));
            canvas.DrawLine(points[index].X, points[index].Y, end.X, end.Y, pen);
        }
    }
}
