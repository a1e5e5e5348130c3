namespace Mishap.Platform.Audio;

/// <summary>One playing of a clip.</summary>
/// <remarks>
/// It has two positions. The game's decides <see cref="IsPlaying"/>, so a run goes the same way with any device or none;
/// the device's decides what is heard. The game writes only single words that the device reads, so they share no lock.
/// </remarks>
public sealed class Playback
{
    /// <summary>The most that the gain moves in one sample: from full to nothing takes 12 ms, too slow to click.</summary>
    private const float Ramp = 1 / (0.012f * Mixer.SampleRate);

    /// <summary>Seconds for which a device that runs behind the game may go on after the end.</summary>
    private const float Grace = 1;

    private volatile bool begun, paused, stopped;
    private bool finished;
    private float sinceEnd;

    private short[]? samples;
    private double cursor;
    private float gain;

    internal Playback(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }
    public bool Loop { get; set; }
    public float Volume { get; set; }

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; }

    /// <summary>Seconds into the clip, in game time.</summary>
    public float Time { get; private set; }

    public bool HasEnded => stopped || finished;
    public bool IsPlaying => !HasEnded && !paused;
    public bool IsPaused => !HasEnded && paused;

    internal bool IsSpent => sinceEnd > Grace;

    private float Speed => Math.Max(Pitch, 0);

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void Stop() => stopped = true;

    internal void Advance(float seconds)
    {
        begun = true;
        if (HasEnded) sinceEnd += seconds;
        if (!IsPlaying) return;

        Time += seconds * Speed;
        if (Loop) Time %= Clip.Length;
        else finished = Time >= Clip.Length;
    }

    internal void MixInto(Span<float> output, float listenerVolume)
    {
        // Nothing is heard until the step that started it is over: scripts often set the volume after they press play.
        bool halted = paused || stopped;
        if (!begun || (halted && gain == 0)) return;
        if ((samples ??= Clip.Fetch()) is not { } source) return;

        float target = halted ? 0 : Math.Clamp(Volume, 0, 1) * Math.Clamp(listenerVolume, 0, 1);
        (float speed, bool loop) = (Speed, Loop);

        // An effect begins at silence, and a ramp would only blunt its attack.
        if (cursor == 0 && Clip.Kind == ClipKind.Effect) gain = target;

        foreach (ref float sample in output)
        {
            if (cursor >= source.Length)
            {
                if (!loop) return;
                cursor %= source.Length;
            }
            gain = Math.Clamp(target, gain - Ramp, gain + Ramp);
            if (halted && gain == 0) return;

            int index = (int)cursor;
            int next = index + 1 < source.Length ? index + 1 : 0;
            sample += float.Lerp(source[index], source[next], (float)(cursor - index)) * gain / short.MaxValue;
            cursor += speed;
        }
    }
}
