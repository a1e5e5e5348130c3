namespace Mishap.Platform.Skeletons;

/// <summary>One clip running inside another, from <paramref name="start"/> on.</summary>
internal sealed class Splice(Clip clip, float start, float speed, bool loops)
{
    public Clip Clip => clip;

    /// <summary>When its first pass ends.</summary>
    public float End => start + clip.Length / speed;

    public bool Loops => loops;

    /// <summary>When something else takes over.</summary>
    public float Until { get; set; } = float.PositiveInfinity;

    /// <summary>A clip's last frame, to be used as a pose.</summary>
    public static Splice EndOf(Clip clip) => new(clip, -clip.Length, 1, loops: false);

    public float TimeAt(float outerTime)
    {
        float time = (MathF.Min(outerTime, Until) - start) * speed;
        return loops && clip.Length > 0 ? time % clip.Length : MathF.Min(time, clip.Length);
    }

    /// <summary>The inner clip's cues in the outer clip's time. Streams that they start end with the splice.</summary>
    public IEnumerable<Cue> Cues(float outerLength)
    {
        float period = End - start, until = MathF.Min(Until, outerLength);
        for (float pass = start; pass == start || (loops && period > 0 && pass < until - 0.001f); pass += period)
        {
            foreach (var cue in clip.Cues)
            {
                float time = pass + cue.Time / speed;
                if (time <= until + 0.001f) yield return cue with { Time = MathF.Min(time, until) };
            }
            if (period <= 0) break;
        }
        if (Until > outerLength) yield break;
        foreach (var cue in clip.Cues.OfType<EffectCue>()) yield return new StopCue(Until, cue.Name);
    }
}
