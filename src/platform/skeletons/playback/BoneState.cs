using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>A bone as posed, in the actor's own space.</summary>
internal struct BoneState
{
    public Matrix3x2 Place;

    /// <summary>The space of the bone that it is on, in which its limb's three points are measured.</summary>
    public Matrix3x2 Space;
    public Vector2 Root, Joint, End;
    public Colour Tint;
    public bool Shown;

    /// <summary>The angle that spinning has added so far.</summary>
    public float Spun;

    /// <summary>The sprite that stands in for its own and its riders' during a blink.</summary>
    public Sprite? Blink;
}
