/*
 * Turns a raw wave into vowels by running it through three band filters side by side and summing
 * what they pass. The constructor gives each filter a centre frequency that travels through one
 * resonance of every vowel in turn; Apply then reshapes the samples in place.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>Shapes a buzz or a hiss into a run of vowels, by the three resonances that tell them apart.</summary>
internal sealed class Throat
{
    private static readonly Dictionary<char, float[]> Vowels = new()
    {
        ['a'] = [760, 1180, 2500],
        ['A'] = [690, 1700, 2450],
        ['e'] = [500, 1850, 2550],
        ['i'] = [300, 2250, 2950],
        ['o'] = [500, 850, 2450],
        ['u'] = [320, 780, 2300],
        ['y'] = [580, 1250, 2450],
        ['r'] = [460, 1250, 1650],
        ['m'] = [250, 330, 1100],
    };

    /// <summary>
    /// One entry for each resonance in Vowels, so the lengths must agree. The middle band is mixed
    /// in with its sign turned.
    /// </summary>
    private static readonly float[] Levels = [1, -0.9f, 0.45f], Sharpness = [5, 8, 10];

    private readonly Filter[] resonances = new Filter[Levels.Length];

    /// <param name="scale">Above 1 for a smaller throat than a man's.</param>
    public Throat(DataNode vowels, float scale, bool loops)
    {
        if (vowels.Text.Length == 0 || !vowels.Text.All(Vowels.ContainsKey))
            throw vowels.Fault($"vowels are written with the letters {string.Concat(Vowels.Keys)}");

        for (int i = 0; i < resonances.Length; i++)
        {
            // For the vowels "ai" at scale 1, the first filter moves from 760 to 300 and the
            // second from 1180 to 2250.
            var path = new Curve([.. vowels.Text.Select(vowel => Vowels[vowel][i] * scale)]);
            resonances[i] = new Filter(Filter.Pass.Band, loops ? path.Closed() : path, Sharpness[i]);
        }
    }

    public void Apply(Span<float> samples, bool loops)
    {
        float[] source = samples.ToArray(), voiced = new float[samples.Length];
        samples.Clear();
        for (int i = 0; i < resonances.Length; i++)
        {
            // The buffer still holds the previous band, so it is refilled to give each filter the
            // unshaped source.
            source.CopyTo(voiced, 0);
            resonances[i].Apply(voiced, loops);
            Signal.Add(samples, voiced, 0, Levels[i]);
        }
    }
}
