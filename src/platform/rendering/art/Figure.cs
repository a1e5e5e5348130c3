using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>A shape as it is to appear: as drawn, or stretched in nine slices to a size, with its top left corner at zero.</summary>
internal readonly record struct Figure(Shape Shape, Vector4? Slices = null, Vector2 Size = default)
{
    public SKRect Bounds => Slices == null ? Shape.Bounds : new SKRect(0, 0, Size.X, Size.Y);

    public void Draw(SKCanvas canvas, SKPaint scratch)
    {
        if (Slices is not { } edge)
        {
            Shape.Draw(canvas, scratch);
            return;
        }

        // Corners that do not fit shrink evenly, so that a short pill stays round.
        float fit = Math.Min(1, Math.Min(Size.X / (edge.X + edge.Z), Size.Y / (edge.Y + edge.W)));
        var art = Shape.Bounds;
        ReadOnlySpan<float> fromX = [art.Left, art.Left + edge.X, art.Right - edge.Z, art.Right];
        ReadOnlySpan<float> fromY = [art.Top, art.Top + edge.Y, art.Bottom - edge.W, art.Bottom];
        ReadOnlySpan<float> toX = [0, edge.X * fit, Size.X - edge.Z * fit, Size.X];
        ReadOnlySpan<float> toY = [0, edge.Y * fit, Size.Y - edge.W * fit, Size.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                if (from.Width > 0 && from.Height > 0 && to.Width > 0 && to.Height > 0) DrawSlice(canvas, scratch, from, to);
            }
        }
    }

    private void DrawSlice(SKCanvas canvas, SKPaint scratch, SKRect from, SKRect to)
    {
        // Hard edges between slices leave no seam; the outer ones give way to the art's own soft edge.
        const float Margin = 4;
        canvas.Save();
        canvas.ClipRect(new SKRect(
            to.Left <= 0 ? -Margin : to.Left,
            to.Top <= 0 ? -Margin : to.Top,
            to.Right >= Size.X ? Size.X + Margin : to.Right,
            to.Bottom >= Size.Y ? Size.Y + Margin : to.Bottom));
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left, -from.Top);
        Shape.Draw(canvas, scratch);
        canvas.Restore();
    }
}
