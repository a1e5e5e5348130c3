namespace Mishap.Platform.Skeletons;

/// <summary>What one key asks of one channel, before it is given its times.</summary>
internal readonly record struct Setting(ChannelValue? Value, Splice? Splice = null)
{
    public Pace? Pace { get; init; }
    public float Arc { get; init; }
    public float? From { get; init; }

    /// <summary>It happens as this bone leaves, when the bone's flight begins.</summary>
    public int? AsLeaving { get; init; }

    /// <summary>It came with a pose or a used clip, and goes with it.</summary>
    public bool Borrowed { get; init; }
}
