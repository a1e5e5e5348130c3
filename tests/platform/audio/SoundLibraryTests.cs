/*
 * Checks the installed sounds by rendering them and measuring the result, and checks with small
 * made-up files how recipes are looked up and refused. Faults does the measuring and yields one
 * message for each rule a clip breaks, with HasSeam judging where loops join. The library test
 * gathers the messages of all clips before it fails, so one run shows everything to mend.
 */
using Mishap.Platform.Audio;
using Mishap.Platform.Resources;

namespace Mishap.Tests.Platform.Audio;

public sealed class SoundLibraryTests
{
    [Fact]
    public void EveryClipIsEvenSoftEdgedAndAsLongAsItSays()
    {
        var resources = ResourceLibrary.Installed;
        var names = SoundBank.Of(resources).Names;

        string[] faults = [.. names.AsParallel().SelectMany(name => Faults(resources.Load<AudioClip>(name), name))];

        // Without this an empty sound bank would pass, having no faults.
        Assert.NotEmpty(names);
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Fact]
    public void AFilesOwnSoundsComeBeforeTheSharedOnes()
    {
        using var folder = new TemporaryFolder();
        folder.Write("sounds/shared.yaml", "sounds: {pop: {len: 1}, thud: {len: 2}}");
        folder.Write("level.yaml", "plays: [pop, thud]\nsounds: {pop: {use: thud, at: 0.5, pitch: 2}}");
        var resources = new ResourceLibrary(folder.Root);

        var lengths = resources.Document("level.yaml").Require("plays").Items.Select(name => AudioClip.Read(name, resources).Length);

        // The file's own pop plays thud from 0.5 seconds at pitch 2, so it ends at 0.5 + 2 / 2 =
        // 1.5; the shared pop would give 1. The file has no thud, so that one comes from the
        // shared sounds with its 2 seconds.
        Assert.Equal([1.5f, 2], lengths);
    }

    [Theory]
    [InlineData("{use: missing}", "there is no 'missing'")]
    [InlineData("{use: bad}", "uses itself")]
    [InlineData("{hertz: 200}", "unknown key 'hertz'")]
    [InlineData("{hz: [200, 0]}", "not between")]
    [InlineData("{vowel: ax}", "vowels are written")]
    [InlineData("{tempo: 90, chords: C Hm, tracks: []}", "'Hm' is not a chord")]
    [InlineData("{tempo: 90, chords: C, tracks: [{play: pipe, notes: C4 D4 E4}]}", "does not fit 4 beats")]
    public void AFaultIsFoundOnLoadingWithItsLine(string recipe, string problem)
    {
        using var folder = new TemporaryFolder();
        // The recipe stands on the third line, which is the line the message must name. Loading
        // alone has to find the fault, as nothing is rendered here.
        folder.Write("sounds/shared.yaml", $"instruments: {{pipe: {{wave: sine}}}}\nsounds:\n  bad: {recipe}");

        var fault = Assert.Throws<DataException>(() => new ResourceLibrary(folder.Root).Load<AudioClip>("bad"));

        Assert.StartsWith("sounds/shared.yaml:3:", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    private static IEnumerable<string> Faults(AudioClip clip, string name)
    {
        float[] samples = Array.ConvertAll(clip.Render(), sample => (float)sample / short.MaxValue);
        float peak = Mastering.Decibels(Signal.Peak(samples)), loudness = Mastering.Loudness(samples);
        // Effects may be louder than the other kinds, whose range lies lower and overlaps it only
        // between -26 and -22.
        var (quietest, loudest) = clip.Kind == ClipKind.Effect ? (-26, -15) : (-31, -22);

        if (Math.Abs(samples.Length - clip.Length * Mixer.SampleRate) > 1) yield return $"{name} is not {clip.Length} s long";
        if (peak >= -3) yield return $"{name} peaks at {peak} dB";
        if (loudness < quietest || loudness > loudest) yield return $"{name} has a loudness of {loudness} dB";
        if (clip.Kind != ClipKind.Effect && HasSeam(samples)) yield return $"{name} clicks at its seam";
        // An effect must begin and end near zero, as it starts from silence and returns to it.
        // Other kinds are judged at the seam instead, where their end runs into their start.
        if (clip.Kind == ClipKind.Effect && Signal.Peak([.. samples[..2], .. samples[^20..]]) > 0.003f)
            yield return $"{name} clicks at an end";
    }

    /// <summary>Whether the wave bends more sharply where the loop joins than it does on either side.</summary>
    private static bool HasSeam(float[] loop)
    {
        // The second difference: zero on a straight line and large at a kink. Sample wraps around,
        // so -1 is the last sample and a bend can be measured across the join. The loop needs at
        // least 1016 samples, because the furthest look back is to -1016.
        float Bend(int at) => Math.Abs(Sample(at - 1) - 2 * Sample(at) + Sample(at + 1));
        float Sample(int at) => loop[(at + loop.Length) % loop.Length];

        float nearby = Enumerable.Range(16, 1000).Max(distance => Math.Max(Bend(distance), Bend(-distance)));
        // Looks at samples -2 to 11 around the join and compares them with 16 to 1015 on both
        // sides. The small constant keeps very quiet loops from failing on rounding.
        return Enumerable.Range(-2, 14).Max(Bend) > nearby * 1.5f + 0.0002f;
    }
}
