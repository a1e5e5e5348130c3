/*
 * Draws several shapes as one. The constructor drops children with empty bounds and settles bounds
 * and weight once; Draw then replays the rest under one clip and fade, and Silhouette joins them
 * into one path.
 */
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>Shapes drawn in order, clipped and faded together.</summary>
internal sealed class ShapeGroup : Shape
{
    private readonly Shape[] shapes;
    private readonly SKPath? clip;
    private readonly float opacity;

    public ShapeGroup(IEnumerable<Shape> shapes, SKPath? clip = null, float opacity = 1)
    {
        (this.shapes, this.clip, this.opacity) = ([.. shapes.Where(shape => !shape.Bounds.IsEmpty)], clip, opacity);
        var all = this.shapes.Length == 0 ? SKRect.Empty : this.shapes.Select(shape => shape.Bounds).Aggregate(SKRect.Union);
        Bounds = clip == null ? all : SKRect.Intersect(all, clip.TightBounds);
        Weight = this.shapes.Sum(shape => shape.Weight);
    }

    public override void Draw(SKCanvas canvas, SKPaint scratch)
    {
        int depth = canvas.Save();
        if (clip != null) canvas.ClipPath(clip, antialias: true);
        if (opacity < 1)
        {
            scratch.Color = Colour.White.WithAlpha(opacity).ToSkia();
            // The fade applies to the finished layer, so two overlapping opaque children at
            // opacity 0.5 show no darker patch where they meet.
            canvas.SaveLayer(Bounds, scratch);
        }
        foreach (var shape in shapes) shape.Draw(canvas, scratch);
        // This pops the layer, if one was made, along with the clip.
        canvas.RestoreToCount(depth);
    }

    public override SKPath Silhouette()
    {
        // A union that fails gives null; the sum so far is kept and that child left out.
        var all = shapes.Aggregate(new SKPath(), (sum, shape) => sum.Op(shape.Silhouette(), SKPathOp.Union) ?? sum);
        return clip == null ? all : all.Op(clip, SKPathOp.Intersect) ?? all;
    }
}
