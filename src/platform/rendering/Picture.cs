namespace Mishap.Platform.Rendering;

/// <summary>
/// One thing that a frame draws, as <see cref="Scene.Engine.Survey"/> finds it without painting: a sprite, a plain shape
/// such as a limb or a panel, or an effect. Tools that watch continuity compare these from frame to frame.
/// </summary>
/// <param name="Owner">The renderer that draws it.</param>
/// <param name="Part">The prop or bone of a skeleton that it is, nested ones as <c>dog/tail</c>; none for the renderer itself.</param>
/// <param name="Bounds">In the world, within the mask that clips it.</param>
/// <param name="Alpha">With the opacity of its object and ancestors.</param>
/// <param name="Age">Seconds since an effect began; 0 for all else.</param>
public readonly record struct Picture(Renderer Owner, string? Part, Sprite? Sprite, Area Bounds, float Alpha, PictureKind Kind, float Age = 0);

/// <summary>What a <see cref="Picture"/> is.</summary>
public enum PictureKind { Sprite, Shape, Effect }
