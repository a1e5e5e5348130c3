using Mishap.Platform.Scene;

namespace Mishap.Platform.Skeletons;

/// <summary>A skeleton whose clips are states: each says for itself whether it repeats or leads on to another.</summary>
[Shorthand("animator", nameof(Data))]
public sealed class FrameAnimator : Skeleton
{
    public float Speed
    {
        get => TimeScale;
        set => TimeScale = value;
    }

    public TrackEntry? Play(string state) => Found(Puppet.Enter(state), state);

    protected override void PlayStartingClip(string name) => Play(name);
}
