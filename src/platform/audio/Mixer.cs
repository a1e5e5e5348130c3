namespace Mishap.Platform.Audio;

/// <summary>
/// Everything that is sounding. The game moves it on in game time, with or without a device;
/// a device pulls the mix from any thread at its own pace.
/// </summary>
public sealed class Mixer
{
    /// <summary>Samples a second, of the clips and of the mix. Both are mono.</summary>
    public const int SampleRate = 44100;

    private readonly Lock gate = new();
    private readonly List<Playback> playbacks = [];

    /// <summary>Scales the whole mix; 0 mutes it.</summary>
    public float ListenerVolume { get; set; } = 1;

    public Playback Play(AudioClip clip, float volume = 1, float pitch = 1, bool loop = false)
    {
        var playback = new Playback(clip) { Volume = volume, Pitch = pitch, Loop = loop };
        lock (gate) playbacks.Add(playback);
        return playback;
    }

    /// <summary>Moves every play position on by one step of the game.</summary>
    public void Advance(float seconds)
    {
        lock (gate)
        {
            for (int i = playbacks.Count - 1; i >= 0; i--)
            {
                playbacks[i].Advance(seconds);
                if (playbacks[i].IsSpent) playbacks.RemoveAt(i);
            }
        }
    }

    /// <summary>Writes the next samples of the mix, between -1 and 1.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var playback in playbacks) playback.MixInto(output, ListenerVolume);
        }
        foreach (ref float sample in output) sample = Mastering.Limit(sample);
    }
}
