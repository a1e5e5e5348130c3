namespace Mishap.Platform.Audio;

/// <summary>A small, soft reverberation.</summary>
internal static class Room
{
    /// <summary>Seconds of silence to leave after a loop, in which the filters that follow come to rest.</summary>
    public const float Settling = 0.1f;

    // In samples, and with no common factor, so that the echoes never pile up.
    private static readonly int[] Walls = [1213, 1399, 1559, 1733, 1907, 2111], Scatterers = [241, 557];

    /// <summary>Seconds for which the room rings on after the sound.</summary>
    public static float Tail(float amount) => amount == 0 ? 0 : 0.12f + amount * 0.8f;

    public static void Apply(float[] samples, float amount)
    {
        if (amount == 0) return;
        float[] wet = new float[samples.Length];
        foreach (int delay in Walls) Reflect(samples, wet, delay, MathF.Pow(0.015f, delay / (Tail(amount) * Mixer.SampleRate)));
        foreach (int delay in Scatterers) Scatter(wet, delay);
        Signal.FadeEnds(wet, 0, 0.1f);
        Signal.Add(samples, wet, 0, 0.07f + amount * 0.09f);
    }

    private static void Reflect(float[] dry, float[] wet, int delay, float feedback)
    {
        float[] line = new float[delay];
        float dulled = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            ref float slot = ref line[i % delay];
            dulled += (slot - dulled) * 0.55f;
            wet[i] += dulled;
            slot = dry[i] + dulled * feedback + 1e-18f;
        }
    }

    private static void Scatter(float[] samples, int delay)
    {
        float[] line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            ref float slot = ref line[i % delay];
            float entering = samples[i] + slot * 0.5f;
            samples[i] = slot - entering * 0.5f;
            slot = entering;
        }
    }
}
