namespace Mishap.Platform.Skeletons;

/// <summary>One playing of a clip.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(Clip clip, string name, bool loop, int track) => (Clip, Name, Loop, Track) = (clip, name, loop, track);

    /// <summary>Raised when the clip reaches its end: on every pass, if it loops.</summary>
    public event Action<TrackEntry>? Completed;

    public Clip Clip { get; internal set; }

    /// <summary>The name that was asked for, with its blood suffix.</summary>
    public string Name { get; }
    public bool Loop { get; set; }
    public int Track { get; }
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds into the present pass.</summary>
    public float Time { get; internal set; }

    /// <summary>Whether it has reached its end at least once.</summary>
    public bool IsComplete { get; private set; }

    internal int NextCue { get; set; }
    internal TrackEntry? Queued { get; set; }

    /// <summary>What it is blending from, until <see cref="Weight"/> reaches 1.</summary>
    internal TrackEntry? Previous { get; set; }
    internal float Weight { get; set; } = 1;

    internal void Complete()
    {
        IsComplete = true;
        Completed?.Invoke(this);
    }
}
