/*
 * Numbers the channels of all bones in one row, 18 to a bone, so bone 2's Turn is 2 * 18 + 1 = 37
 * and Of(37) gives it back.
 */
namespace Mishap.Platform.Skeletons;

/// <summary>A channel of one bone.</summary>
internal readonly record struct Address(int Bone, Channel Channel)
{
    public const int PerBone = (int)Channel.Layer + 1;

    public int Index => Bone * PerBone + (int)Channel;
    public bool Oscillates => Channel is >= Channel.Shake and < Channel.On;
    public bool Switches => Channel >= Channel.On;

    public static Address Of(int index) => new(index / PerBone, (Channel)(index % PerBone));
}
