using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>One stroke of sound: a wave at a moving pitch, through a throat and filters, under an envelope.</summary>
internal sealed class Tone
{
    public static readonly string[] Keys =
    [
        "wave", "hz", "env", "attack", "release", "low", "band", "high", "q",
        "vibrato", "rough", "tremolo", "flutter", "drive", "vowel", "throat", "breath",
    ];

    private readonly bool loops;
    private readonly Wave wave;
    private readonly Curve hertz;
    private readonly Envelope envelope;
    private readonly Throat? throat;
    private readonly List<Filter> filters = [];
    private readonly Wobble[] pitchWobbles, levelWobbles;
    private readonly float drive, breath;

    /// <param name="loops">Whether the tone runs through the whole of a loop, and so must end as it begins.</param>
    public Tone(DataNode node, bool loops)
    {
        this.loops = loops;
        wave = node["wave"]?.Choice<Wave>() ?? (node["vowel"] != null ? Wave.Voice : Wave.Sine);
        hertz = node["hz"] is { } pitch ? Frequencies(pitch) : new Curve(NoteName.Hertz(NoteName.ConcertA));
        envelope = Envelope.Read(node, sustains: wave == Wave.Voice, loops);
        if (node["vowel"] is { } vowels) throat = new Throat(vowels, node["throat"]?.Within(0.2f, 4) ?? 1, loops);
        drive = node["drive"]?.Within(0, 50) ?? 0;
        breath = node["breath"]?.Within(0, 1) ?? (wave == Wave.Voice ? 0.12f : 0);

        // No living voice holds a pitch dead still.
        var rough = Wobble.Read(node["rough"], regular: false) ?? (wave == Wave.Voice ? new Wobble(35, 0.25f, false) : null);
        pitchWobbles = [.. new[] { Wobble.Read(node["vibrato"], regular: true), rough }.OfType<Wobble>()];
        levelWobbles = [.. new[] { Wobble.Read(node["tremolo"], true), Wobble.Read(node["flutter"], false) }.OfType<Wobble>()];

        float? resonance = node["q"]?.Within(0.3f, 80);
        if (node["band"] is { } band) filters.Add(new Filter(Filter.Pass.Band, Frequencies(band), resonance ?? 1.5f));
        if (node["high"] is { } high) filters.Add(new Filter(Filter.Pass.High, Frequencies(high), 0.7f));

        // Every tone loses its very top, which keeps the whole library soft-edged.
        var top = node["low"] is { } low ? Frequencies(low) : new Curve(8000);
        filters.Add(new Filter(Filter.Pass.Low, top, node["band"] == null ? resonance ?? 0.7f : 0.7f));
    }

    /// <param name="transpose">The ratio by which the written pitch is raised.</param>
    public float[] Render(float seconds, float transpose, Random random)
    {
        float[] samples = Pitches(Signal.Count(seconds), transpose, random);
        if (StruckBody.Of(wave) is { } body) body.Ring(samples);
        else Oscillator.Run(wave, samples, random);

        if (breath > 0)
        {
            foreach (ref float sample in samples.AsSpan()) sample = float.Lerp(sample, random.Spread() * 2, breath);
        }
        throat?.Apply(samples, loops);
        if (drive > 0) Overdrive(samples);
        foreach (var filter in filters) filter.Apply(samples, loops);

        foreach (var wobble in levelWobbles)
        {
            float[] swing = wobble.Trace(samples.Length, loops, random);
            for (int i = 0; i < samples.Length; i++) samples[i] *= Math.Max(1 - wobble.Depth * (1 - swing[i]) / 2, 0);
        }
        envelope.Apply(samples);
        Signal.Standardise(samples);
        return samples;
    }

    private Curve Frequencies(DataNode node) => loops ? Curve.Frequencies(node).Closed() : Curve.Frequencies(node);

    /// <summary>The pitch at each sample, in cycles a sample.</summary>
    private float[] Pitches(int count, float transpose, Random random)
    {
        float[] steps = new float[count];
        for (int i = 0; i < count; i++) steps[i] = Math.Min(hertz.FrequencyAt((float)i / count) * transpose / Mixer.SampleRate, 0.45f);
        foreach (var wobble in pitchWobbles)
        {
            float[] swing = wobble.Trace(count, loops, random);
            for (int i = 0; i < count; i++) steps[i] *= Signal.Interval(swing[i] * wobble.Depth);
        }
        if (!loops) return steps;

        // Retuned by a hair, so that a whole number of cycles fits the loop.
        double cycles = steps.Sum(step => (double)step), fit = Math.Max(Math.Round(cycles), 1) / cycles;
        for (int i = 0; i < count; i++) steps[i] = (float)(steps[i] * fit);
        return steps;
    }

    private void Overdrive(Span<float> samples)
    {
        Signal.Standardise(samples);
        foreach (ref float sample in samples) sample = MathF.Tanh(sample * drive / 2);
    }
}
