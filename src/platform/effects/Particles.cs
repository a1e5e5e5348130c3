using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Effects;

/// <summary>Plays an effect at its object, from the start each time it is shown.</summary>
[Shorthand("effect", nameof(Effect))]
public sealed class Particles : Renderer, IAnimated
{
    private bool isRunning;
    private float age, stoppedAt;
    private int seed;

    [SceneData] public Effect Effect { get; set; } = null!;
    [SceneData] public bool PlayOnEnable { get; set; } = true;

    /// <summary>The particles' main colour; none for the effect's own.</summary>
    [SceneData] public Colour? StartColour { get; set; }

    /// <summary>True until the last particle is gone.</summary>
    public bool IsPlaying => isRunning && age < Effect.Duration + (Effect.Loops ? stoppedAt : 0);

    public override Area Bounds => Effect.Bounds;

    /// <summary>Starts the effect afresh, unless it is a stream that is already flowing.</summary>
    public void Play()
    {
        if (isRunning && Effect.Loops && float.IsInfinity(stoppedAt)) return;

        // Not from the dice: a change to the decoration must not change what the game rolls.
        seed = (int)Engine.Frame * 97 + (int)(Object.LocalPosition.X * 31);
        (isRunning, age, stoppedAt) = (true, 0, float.PositiveInfinity);
    }

    /// <summary>Makes no more particles; those in the air finish their flight.</summary>
    public void Stop() => stoppedAt = Math.Min(stoppedAt, age);

    void IAnimated.Advance(float seconds) => age += seconds;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => isRunning = false;

    protected internal override bool MayShowIn(Area view, Matrix3x2 place) => IsPlaying;

    protected internal override void Survey(List<Picture> into, Matrix3x2 place, Colour tint, Area clip)
    {
        if (IsPlaying && Bounds.Transformed(place).Within(clip) is { } seen)
            into.Add(new Picture(this, null, null, seen, tint.A, PictureKind.Effect, age));
    }

    protected internal override int Look => HashCode.Combine(IsPlaying, age, seed, StartColour, stoppedAt);

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint)
    {
        if (IsPlaying) Effect.Draw(painter, place, age, seed, StartColour, stoppedAt, tint);
    }
}
