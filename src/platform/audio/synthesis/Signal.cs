namespace Mishap.Platform.Audio;

/// <summary>Arithmetic on runs of samples.</summary>
internal static class Signal
{
    public static int Count(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate);

    /// <summary>The ratio of two frequencies that lie so many semitones apart.</summary>
    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>A random number between -1 and 1.</summary>
    public static float Spread(this Random random) => random.NextSingle() * 2 - 1;

    /// <summary>Adds one run onto another from a given second on, at a given speed; what does not fit is dropped.</summary>
    public static void Add(Span<float> mix, ReadOnlySpan<float> part, float at, float gain, float speed = 1)
    {
        int start = Count(at), count = Math.Min((int)((part.Length - 1) / speed) + 1, mix.Length - start);
        for (int i = 0; i < count; i++)
        {
            double position = (double)i * speed;
            int index = Math.Min((int)position, part.Length - 1);
            mix[start + i] += gain * float.Lerp(part[index], part[Math.Min(index + 1, part.Length - 1)], (float)(position - index));
        }
    }

    /// <summary>Lays whatever runs past a loop's end over its start.</summary>
    public static float[] Fold(float[] samples, int count)
    {
        float[] loop = new float[count];
        for (int i = 0; i < samples.Length; i++) loop[i % count] += samples[i];
        return loop;
    }

    public static void FadeEnds(Span<float> samples, float inSeconds, float outSeconds)
    {
        int rise = Math.Min(Count(inSeconds), samples.Length / 2), fall = Math.Min(Count(outSeconds), samples.Length / 2);
        for (int i = 0; i < rise; i++) samples[i] *= Smooth((float)i / rise);
        for (int i = 0; i < fall; i++) samples[^(i + 1)] *= Smooth((float)i / fall);
    }

    public static float Smooth(float x) => x * x * (3 - 2 * x);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The root mean square of the strongest stretch of the given length.</summary>
    public static float Strongest(ReadOnlySpan<float> samples, float seconds)
    {
        int window = Count(seconds);
        double sum = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            most = Math.Max(most, sum);
        }
        return (float)Math.Sqrt(most / window);
    }

    /// <summary>Brings a run to a standard strength, so that a gain means the same whatever the wave and its filters.</summary>
    public static void Standardise(Span<float> samples)
    {
        float strength = Math.Max(Strongest(samples, 0.03f), Peak(samples) / 5);
        if (strength == 0) return;
        foreach (ref float sample in samples) sample /= strength;
    }
}
