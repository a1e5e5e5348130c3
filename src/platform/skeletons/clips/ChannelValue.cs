/*
 * Holds any kind of channel value in one shape, without recording the kind, so a reader must pick
 * the accessor that suits the channel.
 */
using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>What a channel holds. A position is measured in the space of its <paramref name="Anchor"/> bone.</summary>
internal readonly record struct ChannelValue(Vector4 Numbers, int Anchor = Bone.World, Sprite? Sprite = null)
{
    public float Number => Numbers.X;
    public bool Flag => Numbers.X != 0;
    public Vector2 Pair => new(Numbers.X, Numbers.Y);
    public Colour Colour => new(Numbers.X, Numbers.Y, Numbers.Z, Numbers.W);

    public static ChannelValue Of(float number) => new(new Vector4(number, 0, 0, 0));

    public static ChannelValue Of(bool flag) => Of(flag ? 1 : 0);

    public static ChannelValue Of(Vector2 pair, int anchor = Bone.World) => new(new Vector4(pair, 0, 0), anchor);

    public static ChannelValue Of(Colour colour) => new(new Vector4(colour.R, colour.G, colour.B, colour.A));

    public static ChannelValue Of(Sprite? sprite) => new(default, Sprite: sprite);

    /// <summary>
    /// The zero offset puts a place at the bone's own origin; under On, only the anchor counts, as
    /// the new parent.
    /// </summary>
    public static ChannelValue Riding(int bone) => new(default, bone);
}
