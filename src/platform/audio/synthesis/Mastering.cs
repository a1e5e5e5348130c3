namespace Mishap.Platform.Audio;

/// <summary>The last step of every clip: an even loudness, a safe peak, and ends that do not click.</summary>
public static class Mastering
{
    /// <summary>Just under -3 dBFS.</summary>
    private const float Ceiling = 0.7f;

    private const float Knee = 0.5f;

    /// <summary>How far a peak may be driven into the limiter; a very spiky sound stays quieter rather than distort.</summary>
    private const float HardestPeak = 1;

    /// <summary>Decibels of full scale over the loudest 150 ms, counting bass for less as the ear does.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        float[] weighted = samples.ToArray();
        RemoveBelow(weighted, 150);
        return Decibels(Signal.Strongest(weighted, 0.15f));
    }

    public static float Decibels(float level) => 20 * MathF.Log10(Math.Max(level, 1e-6f));

    internal static float Target(ClipKind kind) => kind switch
    {
        ClipKind.Effect => -16,
        ClipKind.Ambience => -26,
        _ => -23,
    };

    /// <summary>Leaves ordinary levels alone and bends the rest smoothly under the ceiling.</summary>
    internal static float Limit(float sample)
    {
        float over = Math.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
    }

    internal static short[] Finish(float[] samples, float length, bool loops, float loudness)
    {
        RemoveBelow(samples, 25);
        if (loops) samples = Signal.Fold(samples, Signal.Count(length));
        else Signal.FadeEnds(samples, 0.001f, 0.015f);

        float gain = Math.Min(MathF.Pow(10, (loudness - Loudness(samples)) / 20), HardestPeak / Signal.Peak(samples));
        short[] finished = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) finished[i] = (short)(Limit(samples[i] * gain) * short.MaxValue);
        return finished;
    }

    private static void RemoveBelow(Span<float> samples, float hertz)
    {
        float follow = MathF.Tau * hertz / Mixer.SampleRate, bass = 0;
        foreach (ref float sample in samples)
        {
            bass += (sample - bass) * follow;
            sample -= bass;
        }
    }
}
