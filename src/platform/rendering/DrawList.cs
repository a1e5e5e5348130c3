using System.Runtime.InteropServices;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>The renderers of a scene from back to front. Drawing reads it forwards and the pointer backwards.</summary>
internal sealed class DrawList
{
    /// <summary>A fifth of a second: a backdrop holds still far longer than that, and a fade is over by then.</summary>
    private const int SettleFrames = 12;

    private readonly List<Entry> unsorted = [];
    private readonly List<Entry> sorted = [];
    private readonly List<Mask> pushed = [];
    private readonly List<Entry> drawn = [], layered = [];
    private readonly HashSet<CachedLayer> laid = [];
    private Area view;
    private int firstSeen;
    private StillLayer? still;
    private Dictionary<Renderer, (int Look, int Since)> looks = [], lastLooks = [];
    private int frame;

    public IReadOnlyList<Entry> Entries => sorted;

    public void Gather(SceneObject root, Area inView)
    {
        view = inView;
        sorted.Clear();
        GatherGroup(root, Setting.Plain);
        firstSeen = Math.Max(0, sorted.FindLastIndex(HidesTheView));
    }

    /// <summary>
    /// Draws all that is gathered, but for what lies behind a cover over the whole view. On a canvas that keeps its
    /// pixels it draws only where something has changed since the painter's last frame, and keeps what lies behind a
    /// see-through cover, or else the back of the scene that has held still for a while, as a picture of its own: a
    /// changed spot is then one copy of that picture and what moves in front of it, not every layer down to the sky. There,
    /// too, a <see cref="CachedLayer"/> is drawn as its one picture.
    /// </summary>
    public void Draw(Painter painter)
    {
        var memory = painter.Retained;
        var list = memory == null ? sorted : Layered(painter);
        int first = memory == null ? firstSeen : 0;
        int veil = memory == null ? -1 : list.FindLastIndex(Veils);
        int split = memory == null ? -1 : SettledBack(list, Math.Max(veil, first));
        if (split <= first)
        {
            still?.Release();
            memory?.Plan(list, first, list.Count, painter);
            DrawRange(painter, list, first, list.Count);
            memory?.End();
            return;
        }

        still ??= new StillLayer();
        var screen = painter.Canvas;
        var behind = still.Begin(screen, memory!.Background, out var onto);
        var before = painter.Redirect(onto, behind);
        behind.Plan(list, first, split, painter);
        DrawRange(painter, list, first, split);
        behind.End();
        painter.Redirect(before.Canvas, before.Memory);

        memory.Plan(list, split, list.Count, painter, still);
        still.Show(screen);
        DrawRange(painter, list, split, list.Count);
        memory.End();
    }

    /// <summary>
    /// What is seen, with the renderers of each <see cref="CachedLayer"/> that follow one another in the order, unmasked,
    /// given over to its picture, which is brought up to date.
    /// </summary>
    private List<Entry> Layered(Painter painter)
    {
        drawn.Clear();
        laid.Clear();
        for (int i = firstSeen; i < sorted.Count; i++)
        {
            var entry = sorted[i];
            if (entry.Setting is { Layer: { } layer, Mask: null } && laid.Add(layer))
            {
                layered.Clear();
                for (int end = i; end < sorted.Count && sorted[end].Setting.Layer == layer && sorted[end].Setting.Mask == null; end++)
                    layered.Add(sorted[end] with { Setting = sorted[end].Setting with { Place = sorted[end].Setting.Within } });
                if (layered.Count > 1 && layer.Picture.Update(painter, layered, layer.Object.WorldMatrix))
                {
                    drawn.Add(new Entry(entry.Order, entry.TreeIndex, Setting.Plain, layer.Picture, null));
                    i += layered.Count - 1;
                    continue;
                }
            }
            drawn.Add(entry);
        }
        return drawn;
    }

    /// <summary>
    /// Where the part of the scene that has not changed for <see cref="SettleFrames"/> ends, counting from an entry: the
    /// first entry from there that is new or has changed since.
    /// </summary>
    private int SettledBack(List<Entry> list, int from)
    {
        frame++;
        int split = list.Count;
        for (int i = from; i < list.Count; i++)
        {
            var entry = list[i];
            int look = RetainedFrame.Signature(entry);
            var since = lastLooks.Remove(entry.Renderer!, out var seen) && seen.Look == look ? seen.Since : frame;
            looks[entry.Renderer!] = (look, since);
            if (split == list.Count && frame - since < SettleFrames) split = i;
        }
        lastLooks.Clear();
        (looks, lastLooks) = (lastLooks, looks);
        return split;
    }

    private void DrawRange(Painter painter, List<Entry> list, int first, int end)
    {
        for (int i = first; i < end; i++)
        {
            var entry = list[i];
            if (!IsDrawn(painter, entry)) continue;
            Unwind(painter, Clip(painter, entry.Setting.Mask));
            Draw(painter, entry);
        }
        Unwind(painter, 0);
    }

    /// <summary>Draws an entry that no mask clips, where this frame draws.</summary>
    internal static void DrawUnmasked(Painter painter, in Entry entry)
    {
        if (IsDrawn(painter, entry)) Draw(painter, entry);
    }

    private static bool IsDrawn(Painter painter, in Entry entry) =>
        entry.Renderer!.Tint.A * entry.Setting.Opacity > 0 && painter.Retained?.Touches(entry.Renderer) != false;

    private static void Draw(Painter painter, in Entry entry)
    {
        var renderer = entry.Renderer!;
        var tint = renderer.Tint.WithAlpha(renderer.Tint.A * entry.Setting.Opacity);
        painter.Track();
        renderer.Guard((renderer, painter, entry.Setting.Place, tint), static job =>
            job.renderer.Draw(job.painter, job.Place, job.tint));
        painter.Retained?.Record(renderer, painter.Reached);
    }

    /// <summary>What <see cref="Draw"/> would draw, in its order, clipped to the view and to masks that are not holes.</summary>
    public void Survey(List<Picture> into)
    {
        for (int i = firstSeen; i < sorted.Count; i++)
        {
            var entry = sorted[i];
            var renderer = entry.Renderer!;
            var tint = renderer.Tint.WithAlpha(renderer.Tint.A * entry.Setting.Opacity);
            if (tint.A <= 0) continue;
            if (Opening(entry.Setting.Mask) is { } clip) renderer.Survey(into, entry.Setting.Place, tint, clip);
        }
    }

    /// <summary>The part of the view that a mask and those above it let through, leaving holes aside.</summary>
    private Area? Opening(Mask? mask)
    {
        Area? clip = view;
        for (; mask != null && clip != null; mask = mask.Outer)
        {
            if (!mask.Inverted) clip = clip.Value.Within(mask.Bounds.Transformed(mask.Object.WorldMatrix));
        }
        return clip;
    }

    private bool Veils(Entry entry) =>
        entry is { Renderer: { Veil: true } renderer, Setting: { Mask: null } setting }
        && renderer.Tint.A * setting.Opacity > 0
        && setting.Place.M12 == 0 && setting.Place.M21 == 0
        && renderer.Bounds.Transformed(setting.Place).Covers(view);

    private bool HidesTheView(Entry entry) =>
        entry is { Renderer: { Opaque: true } renderer, Setting: { Mask: null, Opacity: >= 1 } setting }
        && renderer.Tint.A >= 1
        && setting.Place.M12 == 0 && setting.Place.M21 == 0
        && renderer.Bounds.Transformed(setting.Place).Covers(view);

    private void GatherGroup(SceneObject top, in Setting setting)
    {
        int first = unsorted.Count;
        Collect(top, setting);
        int count = unsorted.Count - first;
        CollectionsMarshal.AsSpan(unsorted)[first..].Sort();
        for (int i = first; i < first + count; i++)
        {
            var entry = unsorted[i];
            if (entry.Group != null) GatherGroup(entry.Group, entry.Setting);
            else sorted.Add(entry);
        }
        unsorted.RemoveRange(first, count);
    }

    private void Collect(SceneObject owner, in Setting setting)
    {
        for (int i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is not Renderer { IsLive: true, Visible: true } renderer) continue;
            var mask = renderer.IgnoresMasks ? null : renderer.MaskedBy is { IsLive: true } named ? named : setting.Mask;
            if (IsOpen(mask) && renderer.MayShowIn(view, setting.Place))
                unsorted.Add(new Entry(renderer.Order, unsorted.Count, setting with { Mask = mask }, renderer, null));
        }

        for (int i = 0; i < owner.Children.Count; i++)
        {
            var child = owner.Children[i];
            if (!child.Active || child.LocalScale.X == 0 || child.LocalScale.Y == 0) continue;
            var inner = new Setting(
                child.LocalMatrix * setting.Place,
                setting.Depth + child.LocalPosition.Z,
                setting.Opacity * child.Opacity,
                child.Get<Mask>() is { IsLive: true } mask ? mask : setting.Mask,
                setting.Layer,
                setting.Layer == null ? Matrix3x2.Identity : child.LocalMatrix * setting.Within);
            if (setting.Layer == null && child.Get<CachedLayer>() is { IsLive: true } layer)
                inner = inner with { Layer = layer, Within = Matrix3x2.Identity };
            if (child.Get<SortingGroup>() is { IsLive: true } group)
                unsorted.Add(new Entry(group.GroupOrder, unsorted.Count, inner, null, child));
            else Collect(child, inner);
        }
    }

    private bool IsOpen(Mask? mask) =>
        mask is not { Inverted: false } || mask.Bounds.Transformed(mask.Object.WorldMatrix).Overlaps(view);

    /// <summary>Has the painter clip by this mask and those above it, keeping what is already pushed. Gives their number.</summary>
    private int Clip(Painter painter, Mask? mask)
    {
        if (mask == null) return 0;
        int depth = Clip(painter, mask.Outer);
        if (depth == pushed.Count || pushed[depth] != mask)
        {
            Unwind(painter, depth);
            mask.Push(painter);
            pushed.Add(mask);
        }
        return depth + 1;
    }

    private void Unwind(Painter painter, int depth)
    {
        for (; pushed.Count > depth; pushed.RemoveAt(pushed.Count - 1)) painter.Pop();
    }

    /// <summary>What an object takes from its ancestors.</summary>
    /// <param name="Layer">The nearest <see cref="CachedLayer"/> that it lies in, if any.</param>
    /// <param name="Within">From the object's space to its layer's.</param>
    internal readonly record struct Setting(Matrix3x2 Place, float Depth, float Opacity, Mask? Mask, CachedLayer? Layer,
        Matrix3x2 Within)
    {
        /// <summary>Where it is, unchanged, in full, in no mask or layer.</summary>
        public static Setting Plain => new(Matrix3x2.Identity, 0, 1, null, null, Matrix3x2.Identity);
    }

    internal readonly record struct Entry(int Order, int TreeIndex, Setting Setting, Renderer? Renderer,
        SceneObject? Group) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : float.Abs(Setting.Depth - other.Setting.Depth) > 1e-3f ? other.Setting.Depth.CompareTo(Setting.Depth)
            : TreeIndex.CompareTo(other.TreeIndex);
    }
}
