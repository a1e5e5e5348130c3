using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>A chord written as C, Am, G7, Bbmaj7, F#dim and the like.</summary>
internal sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
        ["sus"] = [0, 5, 7],
    };

    private readonly int root;
    private readonly int[] intervals;

    public Chord(string text, DataNode source)
    {
        if (NoteName.ReadLetter(text, out string quality) is not { } letter || !Qualities.TryGetValue(quality, out int[]? known))
            throw source.Fault($"'{text}' is not a chord");
        (root, intervals) = (letter, known);
    }

    /// <summary>Every note of the chord within the octave above a floor, so that one chord leads smoothly to the next.</summary>
    public IEnumerable<int> Close(int floor) => intervals.Select(interval => Above(floor, root + interval));

    /// <summary>The root (1), third (3), fifth (5), seventh (7), octave (8) or tenth (9), the root lying just above a floor.</summary>
    public int Degree(char degree, int floor) => Above(floor, root) + degree switch
    {
        '1' => 0,
        '3' => intervals[1],
        '5' => intervals[2],
        '7' => intervals.Length > 3 ? intervals[3] : 12,
        '8' => 12,
        _ => 12 + intervals[1],
    };

    private static int Above(int floor, int note) => floor + ((note - floor) % 12 + 12) % 12;
}
