namespace Mishap.Platform.Audio;

/// <summary>Turns a pitch that moves, given in cycles a sample, into a raw wave.</summary>
internal static class Oscillator
{
    /// <summary>Replaces each pitch with the wave's sample at that moment.</summary>
    public static void Run(Wave wave, Span<float> track, Random random)
    {
        double turned = 0;
        float drift = 0;
        foreach (ref float sample in track)
        {
            float step = sample, phase = (float)(turned - Math.Floor(turned));
            turned += step;
            sample = wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * phase),
                Wave.Triangle => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f),
                Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
                Wave.Saw or Wave.Voice => Saw((phase + 0.5f) % 1, step),
                Wave.Rush => (drift += (random.Spread() - drift) * 0.04f) + random.Spread() * 0.03f,
                Wave.Crackle => random.NextSingle() < step ? random.Spread() * random.NextSingle() : 0,
                Wave.Ticks => phase < step ? 1 - phase / step : phase > 1 - step ? 1 - (1 - phase) / step : 0,
                _ => random.Spread(),
            };
        }
    }

    /// <summary>A ramp whose drop is rounded over two samples, which keeps high notes free of stray tones.</summary>
    private static float Saw(float phase, float step)
    {
        float after = Math.Max(1 - phase / step, 0), before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
