namespace Mishap.Platform.Skeletons;

/// <summary>A named animation of one skeleton.</summary>
public sealed class Clip
{
    internal Clip(string name, float length, bool loops, string? next, List<Move>?[] moves, Cue[] cues)
    {
        (Name, Length, Loops, Next) = (name, length, loops, next);
        (Moves, Cues) = (moves, cues);
    }

    public string Name { get; }
    public float Length { get; }

    /// <summary>Whether it was made to repeat. Whoever plays it may still choose.</summary>
    public bool Loops { get; }

    /// <summary>The clip that follows this one in a <see cref="FrameAnimator"/> or a nested skeleton.</summary>
    public string? Next { get; }

    /// <summary>The moves of each <see cref="Address"/>; where they overlap, the later takes over from the earlier.</summary>
    internal List<Move>?[] Moves { get; }

    internal Cue[] Cues { get; }

    public bool HasEvent(string name) => Cues.Any(cue => cue is EventCue named && named.Name == name);
}
