/*
 * Draws a line of points as two strokes, a wide one in ink and a narrower one in the limb's colour
 * on top, which leaves an outline on both sides. Draw first reports the covered area to the
 * painter, and stops there if the painter is only surveying.
 */
using Mishap.Platform.Rendering;
using SkiaSharp;

namespace Mishap.Platform.Skeletons;

/// <summary>Strokes limbs and ropes with round ends and the ink outline of the sprites.</summary>
internal static class TubePainter
{
    public const float Outline = 0.07f;

    public static readonly Colour Ink = Colour.FromHex("#2b1d3a")!.Value;

    /// <summary>
    /// Reused between strokes, one for each thread. It is created in Stroke because an initialiser
    /// on a thread-static field would run for one thread only.
    /// </summary>
    [ThreadStatic] private static SKPaint? pen;

    public static void Draw(
        Painter painter, Matrix3x2 place, ReadOnlySpan<Vector2> points, Sleeve sleeve, Colour colour, Colour tint)
    {
        if (!Reach(points, sleeve, out var area)) return;
        painter.Note(area, place);
        if (painter.Surveying) return;
        painter.PushPlace(place);
        Stroke(painter.Canvas, points, sleeve.Length, sleeve.Width + 2 * Outline, Ink * tint);
        Stroke(painter.Canvas, points, sleeve.Length, sleeve.Width, colour * tint);
        painter.Pop();
    }

    /// <summary>All that the sleeve's strokes cover, in the tube's space, or false if they cover nothing.</summary>
    private static bool Reach(ReadOnlySpan<Vector2> points, Sleeve sleeve, out Area area)
    {
        area = default;
        if (points.Length == 0 || sleeve.Length <= 0) return false;
        Vector2 min = points[0], max = points[0];
        foreach (var point in points) (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        var margin = new Vector2(sleeve.Width / 2 + Outline);
        area = new Area(min - margin, max + margin);
        return true;
    }

    private static void Stroke(SKCanvas canvas, ReadOnlySpan<Vector2> points, float share, float width, Colour colour)
    {
        pen ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        (pen.StrokeWidth, pen.Color) = (width, colour.ToSkia());
        // Share counts segments, not distance. With 5 points and a share of 0.6, reach is 2.4: two
        // whole segments and 0.4 of the third. The loop's second condition keeps a share above 1
        // within the points.
        float reach = share * (points.Length - 1);
        for (int index = 0; index < reach && index < points.Length - 1; index++)
        {
            var end = Vector2.Lerp(points[index], points[index + 1], MathF.Min(1, reach - index));
            canvas.DrawLine(points[index].X, points[index].Y, end.X, end.Y, pen);
        }
    }
}
