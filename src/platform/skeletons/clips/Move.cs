namespace Mishap.Platform.Skeletons;

/// <summary>
/// A channel's way to a value, or to following a <see cref="Splice"/>. With neither, it goes back to what
/// the channel would be without the clip.
/// </summary>
internal sealed record Move(float Start, float End)
{
    public ChannelValue? Value { get; set; }
    public Splice? Splice { get; init; }
    public Pace Pace { get; init; }

    /// <summary>The height of a thrown curve above the straight line.</summary>
    public float Arc { get; init; }

    /// <summary>Turns by less than half a circle, whatever the numbers say.</summary>
    public bool Shortest { get; init; }

    /// <summary>Left out until its value, which depends on the finished clip, has been worked out.</summary>
    public bool Pending { get; set; }

    public bool HasBegun(float time) => !Pending && (time > Start || time >= End);
}
