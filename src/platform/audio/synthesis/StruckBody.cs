namespace Mishap.Platform.Audio;

/// <summary>Things that ring when hit or plucked: a few overtones, of which the higher die sooner.</summary>
internal sealed class StruckBody(float damping, params (float Ratio, float Level)[] overtones)
{
    private static readonly Dictionary<Wave, StruckBody> Bodies = new()
    {
        [Wave.Pluck] = new(1.6f, (1, 1), (2, 0.6f), (3, 0.42f), (4, 0.25f), (5, 0.14f), (6, 0.12f), (7, 0.09f), (9, 0.05f)),
        [Wave.Bell] = new(1.2f, (1, 1), (2.003f, 0.45f), (3.01f, 0.2f), (4.17f, 0.22f), (5.43f, 0.1f)),
        [Wave.Metal] = new(0.5f, (1, 1), (1.48f, 0.8f), (2.09f, 0.7f), (2.56f, 0.7f), (3.39f, 0.5f), (4.61f, 0.4f), (6.27f, 0.3f)),
        [Wave.Glass] = new(1, (1, 1), (1.007f, 0.4f), (2.32f, 0.5f), (4.25f, 0.25f)),
        [Wave.Wood] = new(5, (1, 1), (2.57f, 0.5f), (3.98f, 0.4f), (6.4f, 0.15f)),
    };

    public static StruckBody? Of(Wave wave) => Bodies.GetValueOrDefault(wave);

    /// <summary>Replaces each pitch, in cycles a sample, with the body's sample at that moment.</summary>
    public void Ring(Span<float> track)
    {
        float[] steps = track.ToArray();
        track.Clear();
        foreach (var (ratio, start) in overtones)
        {
            if (steps[0] * ratio > 0.3f) continue;
            float level = start, phase = 0, decay = MathF.Exp(-damping * (ratio - 1) / track.Length);
            for (int i = 0; i < track.Length && level > 1e-4f; i++)
            {
                track[i] += level * MathF.Sin(MathF.Tau * phase);
                phase += steps[i] * ratio;
                if (phase >= 1) phase -= 1;
                level *= decay;
            }
        }
    }
}
