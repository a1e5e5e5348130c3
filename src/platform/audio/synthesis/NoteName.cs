using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>Notes written as C4, F#5 or Bb2, counted in semitones with A4 at 69.</summary>
internal static class NoteName
{
    public const int ConcertA = 69;

    private const string Letters = "C D EF G A B";

    public static float Hertz(int note) => 440 * Signal.Interval(note - ConcertA);

    public static int Parse(string text, DataNode source) =>
        ReadLetter(text, out string rest) is { } letter && rest is [>= '0' and <= '8']
            ? letter + 12 * (rest[0] - '0' + 1)
            : throw source.Fault($"'{text}' is not a note");

    /// <summary>The semitones above C of the letter and accidental that the text begins with.</summary>
    public static int? ReadLetter(string text, out string rest)
    {
        rest = text;
        if (text is not [>= 'A' and <= 'G', ..]) return null;
        int shift = text is [_, '#', ..] ? 1 : text is [_, 'b', ..] ? -1 : 0;
        rest = text[(1 + Math.Abs(shift))..];
        return Letters.IndexOf(text[0]) + shift;
    }
}
