using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>A component that draws. All of them share one order: sorting group, sorting order, depth, tree order.</summary>
public abstract class Renderer : Component
{
    /// <summary>Higher draws later, within the nearest <see cref="SortingGroup"/>.</summary>
    [SceneData] public int Order { get; set; }

    /// <summary>Switches drawing alone: clips go on playing and colliders go on working.</summary>
    [SceneData] public bool Visible { get; set; } = true;

    [SceneData] public virtual Colour Tint { get; set; } = Colour.White;

    /// <summary>A mask elsewhere in the tree that clips this renderer while it is shown, in place of those above it.</summary>
    [SceneData] public Mask? MaskedBy { get; set; }

    [SceneData] public bool IgnoresMasks { get; set; }

    /// <summary>Hides all that lies behind its bounds while it is shown whole: nothing there is drawn.</summary>
    [SceneData] public bool Opaque { get; set; }

    /// <summary>
    /// A see-through cover: while it is shown over the whole view, what lies behind it is kept as one picture and drawn
    /// again only where it changes, however much moves in front.
    /// </summary>
    [SceneData] public bool Veil { get; set; }

    [SceneData]
    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>What is drawn, in the object's own space.</summary>
    public abstract Area Bounds { get; }

    /// <summary>All that drawing may touch, in the object's own space: the bounds with whatever spills from them.</summary>
    protected internal virtual Area Reach => Bounds;

    /// <summary>
    /// Stands for all that the renderer draws besides its place and tint: when it is the same as in the last frame,
    /// the same pixels would be drawn again. One that cannot tell changes it every frame.
    /// </summary>
    protected internal virtual int Look => (int)Engine.Frame;

    /// <summary>
    /// A part of it, in the object's own space, that changes in every frame whatever <see cref="Look"/> says, such as a
    /// skeleton's running effects: only there is it drawn again while its look holds. Null where there is none.
    /// </summary>
    protected internal virtual Area? Moving => null;

    public Area WorldBounds => Bounds.Transformed(Object.WorldMatrix);

    /// <summary>False spares the drawing. A renderer whose bounds are dear or inexact can always answer true.</summary>
    protected internal virtual bool MayShowIn(Area view, Matrix3x2 place) => Bounds.Transformed(place).Overlaps(view);

    /// <param name="painter">Its view space is the world.</param>
    /// <param name="place">From the object's space to the world.</param>
    /// <param name="tint"><see cref="Tint"/> with the opacity of the object and its ancestors multiplied in.</param>
    protected internal abstract void Draw(Painter painter, Matrix3x2 place, Colour tint);

    /// <summary>Tells what <see cref="Draw"/> would draw, without drawing: by default one shape over its bounds.</summary>
    /// <param name="clip">The part of the world that its masks let through.</param>
    protected internal virtual void Survey(List<Picture> into, Matrix3x2 place, Colour tint, Area clip)
    {
        if (Bounds.Transformed(place).Within(clip) is { } seen)
            into.Add(new Picture(this, null, null, seen, tint.A, PictureKind.Shape));
    }
}
