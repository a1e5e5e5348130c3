namespace Mishap.Platform.Audio;

/// <summary>A resonant two-pole filter whose frequency may move.</summary>
internal sealed class Filter(Filter.Pass pass, Curve hertz, float resonance)
{
    public enum Pass
    {
        Low,
        Band,
        High,
    }

    /// <summary>Samples between two looks at the curve.</summary>
    private const int Stride = 16;

    public void Apply(Span<float> samples, bool loops)
    {
        Vector2 state = default;

        // Run in on the loop's own end, and the start follows from it without a seam.
        if (loops) Run(samples.ToArray(), Math.Max(samples.Length - Mixer.SampleRate / 4, 0), ref state);
        Run(samples, 0, ref state);
    }

    private void Run(Span<float> samples, int from, ref Vector2 state)
    {
        float tuning = 0, scale = 0, damping = 1 / resonance;
        for (int i = from; i < samples.Length; i++)
        {
            if ((i - from) % Stride == 0)
            {
                tuning = MathF.Tan(MathF.PI * Math.Min(hertz.FrequencyAt((float)i / samples.Length) / Mixer.SampleRate, 0.45f));
                scale = 1 / (1 + tuning * (tuning + damping));
            }

            // The speck keeps a silent filter out of the denormal numbers, which are very slow.
            float input = samples[i] + 1e-18f;
            float band = scale * (state.X + tuning * (input - state.Y)), low = state.Y + tuning * band;
            state = new Vector2(2 * band - state.X, 2 * low - state.Y);
            samples[i] = pass switch
            {
                Pass.Low => low,
                Pass.Band => band * damping,
                _ => input - damping * band - low,
            };
        }
    }
}
