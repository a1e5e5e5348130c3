using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>
/// What a painter drew in its last frame on a canvas that keeps its pixels, renderer by renderer, so that the next
/// frame redraws only the rectangles where something changed. Most frames of a level change a few figures.
/// </summary>
public sealed class RetainedFrame
{
    /// <summary>Past this many rectangles they are merged into one.</summary>
    private const int MostRectangles = 24;

    /// <summary>Rectangles this close are drawn as one, which costs less than two edges.</summary>
    private const int Reach = 12;

    /// <summary>Anti-aliasing and the clear border of cached images spill past what a figure covers.</summary>
    private const int Spill = 2;

    /// <summary>When more than this share of the canvas changes, it is all drawn.</summary>
    private const float MostOfTheCanvas = 0.7f;

    private readonly Dictionary<Renderer, Drawn> last = [];
    private readonly Dictionary<Renderer, Drawn> next = [];
    private readonly List<SKRectI> changed = [];
    private readonly SKRegion region = new();
    private SKCanvas? canvas;
    private SKRectI canvasBox;
    private SKColor background;
    private Matrix3x2 lastView;
    private bool drawsAll;

    /// <summary>What the canvas is cleared to where it is drawn afresh.</summary>
    internal SKColor Background => background;

    /// <summary>The rectangles of this frame that are drawn afresh, or null when all of it is.</summary>
    public IReadOnlyList<SKRectI>? Changed => drawsAll ? null : changed;

    internal void Begin(SKCanvas target, bool retains, SKColor clearTo)
    {
        (canvas, background) = (target, clearTo);
        var box = target.DeviceClipBounds;
        if (!retains || box != canvasBox) last.Clear();
        canvasBox = box;
    }

    /// <summary>
    /// Works out what must be drawn again, and limits the canvas to it: entries from the first one seen to before the end,
    /// and where the picture of what lies behind them changed.
    /// </summary>
    internal void Plan(IReadOnlyList<DrawList.Entry> entries, int first, int end, Painter painter, StillLayer? behind = null)
    {
        next.Clear();
        changed.Clear();
        drawsAll = last.Count == 0 || painter.View != lastView || behind is { Changed: null };
        lastView = painter.View;
        foreach (var rectangle in behind?.Changed ?? []) Add(rectangle);

        int lastOrder = -1;
        for (int i = first; i < end; i++)
        {
            var entry = entries[i];
            var renderer = entry.Renderer!;
            int look = Signature(entry);
            if (last.Remove(renderer, out var before))
            {
                drawsAll |= before.Order < lastOrder;
                lastOrder = before.Order;
                if (before.Look == look)
                {
                    var moving = MovingBox(entry, painter);
                    Add(before.Moving);
                    Add(moving);
                    next[renderer] = before with { Order = i, Moving = moving };
                    if (renderer is LayerPicture picture)
                    {
                        foreach (var rectangle in picture.Changed) Add(rectangle);
                    }
                    continue;
                }
                Add(before.Box);
            }
            var box = Box(painter.Survey(entry, Surveyed));
            next[renderer] = new Drawn(look, box, i, MovingBox(entry, painter));
            Add(box);
        }
        foreach (var gone in last.Values) Add(gone.Box);
        last.Clear();

        long area = 0;
        foreach (var rectangle in changed) area += (long)rectangle.Width * rectangle.Height;
        drawsAll |= area > MostOfTheCanvas * canvasBox.Width * canvasBox.Height;

        canvas!.Save();
        if (drawsAll)
        {
            canvas.Clear(background);
            return;
        }
        region.SetEmpty();
        foreach (var rectangle in changed) region.Op(rectangle, SKRegionOperation.Union);
        canvas.ClipRegion(region);
        if (changed.Count > 0) canvas.Clear(background);
    }

    /// <summary>Whether an entry lies where this frame draws.</summary>
    internal bool Touches(Renderer renderer)
    {
        if (drawsAll) return true;
        if (changed.Count == 0 || !next.TryGetValue(renderer, out var drawn)) return false;
        foreach (var rectangle in changed)
        {
            if (rectangle.IntersectsWith(drawn.Box)) return true;
        }
        return false;
    }

    /// <summary>Keeps where an entry was really drawn.</summary>
    internal void Record(Renderer renderer, Area? reached)
    {
        ref var drawn = ref CollectionsMarshal.GetValueRefOrNullRef(next, renderer);
        if (!Unsafe.IsNullRef(ref drawn)) drawn = drawn with { Box = Box(reached) };
    }

    /// <summary>Ends the frame: what was drawn is the memory of the next.</summary>
    internal void End()
    {
        canvas!.Restore();
        foreach (var (renderer, drawn) in next) last[renderer] = drawn;
        next.Clear();
    }

    private static void Surveyed(Painter painter, DrawList.Entry entry)
    {
        var renderer = entry.Renderer!;
        var tint = renderer.Tint.WithAlpha(renderer.Tint.A * entry.Setting.Opacity);
        if (tint.A <= 0) return;
        renderer.Guard((renderer, painter, entry.Setting.Place, tint), static job =>
            job.renderer.Draw(job.painter, job.Place, job.tint));
    }

    /// <summary>All that decides the entry's pixels: the renderer's look, where it is, its tint and its masks.</summary>
    internal static int Signature(DrawList.Entry entry)
    {
        var renderer = entry.Renderer!;
        var hash = new HashCode();
        hash.Add(renderer.Look);
        hash.Add(entry.Setting.Place);
        hash.Add(renderer.Tint);
        hash.Add(entry.Setting.Opacity);
        for (var mask = entry.Setting.Mask; mask != null; mask = mask.Outer)
        {
            hash.Add(mask);
            hash.Add(mask.Object.WorldMatrix);
            hash.Add(mask.Bounds);
            hash.Add(mask.Radius);
            hash.Add(mask.Inverted);
            hash.Add(mask.Shape);
        }
        return hash.ToHashCode();
    }

    private SKRectI MovingBox(in DrawList.Entry entry, Painter painter) =>
        entry.Renderer!.Moving is { } area ? Box(area.Transformed(painter.PixelsOf(entry.Setting.Place))) : SKRectI.Empty;

    private SKRectI Box(Area? reached)
    {
        if (reached is not { } area) return SKRectI.Empty;
        var box = SKRectI.Ceiling(area.ToSkia(), outwards: true);
        box.Inflate(Spill, Spill);
        return SKRectI.Intersect(box, canvasBox);
    }

    private void Add(SKRectI box)
    {
        if (drawsAll || box.IsEmpty) return;
        for (int i = 0; i < changed.Count; i++)
        {
            var near = changed[i];
            near.Inflate(Reach, Reach);
            if (!near.IntersectsWith(box)) continue;
            box = SKRectI.Union(box, changed[i]);
            changed.RemoveAt(i);
            i = -1;
        }
        changed.Add(box);
        if (changed.Count <= MostRectangles) return;

        var all = changed[0];
        foreach (var rectangle in changed) all = SKRectI.Union(all, rectangle);
        changed.Clear();
        changed.Add(all);
    }

    /// <param name="Moving">The part of it that is drawn again in every frame, in pixels.</param>
    private readonly record struct Drawn(int Look, SKRectI Box, int Order, SKRectI Moving);
}
