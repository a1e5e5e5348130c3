namespace Mishap.Platform.Audio;

/// <summary>The raw material of a tone.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A buzz for a throat to shape into vowels.</summary>
    Voice,

    /// <summary>Even hiss.</summary>
    Noise,

    /// <summary>Darker noise, like wind or water.</summary>
    Rush,

    /// <summary>Ticks at random; the frequency is their number a second.</summary>
    Crackle,

    /// <summary>Evenly spaced ticks, for creaks, rattles and engines.</summary>
    Ticks,

    Pluck,
    Bell,
    Metal,
    Glass,
    Wood,
}
