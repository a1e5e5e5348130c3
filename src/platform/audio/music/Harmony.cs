using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>The chords of a piece, a word for each bar; chords joined by '/' share their bar evenly.</summary>
internal sealed class Harmony(DataNode node)
{
    private readonly Chord[][] bars =
    [
        .. node.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Select(bar => bar.Split('/').Select(chord => new Chord(chord, node)).ToArray()),
    ];

    public int Bars => bars.Length > 0 ? bars.Length : throw node.Fault("a piece needs at least one bar");

    /// <param name="part">How far into the bar, from 0 to 1.</param>
    public Chord At(int bar, float part) => bars[bar][(int)(part * bars[bar].Length + 0.001f)];
}
