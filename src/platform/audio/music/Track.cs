/*
 * Turns the text of a track into a flat list of notes, which Score reads along with the instrument
 * and gain. The constructor checks the span of bars and the fit of the words, then Compose walks
 * the bars in order and asks Pitches for the semitones of each word. Compose relies on those
 * checks, and Pitches on the floor and line, so they must come first.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>
/// One instrument's line. Bars are parted by '|' and repeat until the track ends; the words of a bar share it evenly.
/// A word is a note, '.' for a rest, '-' to hold on, a degree of the bar's chord, 'c' for the whole chord,
/// or 'x' and 'o' for a hard and a soft hit.
/// </summary>
internal sealed class Track
{
    private readonly List<Note> notes = [];
    private readonly DataNode line;
    private readonly int floor;

    public Track(DataNode node, Harmony harmony, int beats, SoundBank bank)
    {
        node.Allow("play", "notes", "gain", "floor", "shift", "bars");
        Instrument = bank.Instrument(node.Require("play"));
        Gain = node["gain"]?.Within(0.001f, 10) ?? 1;
        floor = node["floor"] is { } lowest ? NoteName.Parse(lowest.Text, lowest) : 55;
        line = node.Require("notes");

        var span = node["bars"]?.Pair ?? new Vector2(1, harmony.Bars);
        // Bars are written from 1 and both ends count, so a span of 3 to 6 gives first 2 and count
        // 4.
        var (first, count) = ((int)span.X - 1, (int)(span.Y - span.X) + 1);
        if (first < 0 || count < 1 || first + count > harmony.Bars) throw node.Fault($"the piece has bars 1 to {harmony.Bars}");

        string[][] bars = [.. line.Text.Split('|').Select(bar => bar.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))];
        if (count % bars.Length != 0) throw line.Fault($"{bars.Length} bars do not fit evenly into {count}");
        if (bars.FirstOrDefault(words => !FitsBeats(words.Length, beats)) is { } odd)
            throw line.Fault($"the bar '{string.Join(' ', odd)}' does not fit {beats} beats");

        Compose(bars, first, count, harmony, (int?)node["shift"]?.Within(-36, 36) ?? 0);
    }

    public Recipe Instrument { get; }
    public float Gain { get; }
    public IReadOnlyList<Note> Notes => notes;

    /// <summary>
    /// In 4 beats, 8 words or 2 words fit, but 3 do not. An empty bar fails too, which keeps
    /// Compose from dividing by zero.
    /// </summary>
    private static bool FitsBeats(int words, int beats) => words > 0 && (words % beats == 0 || beats % words == 0);

    private void Compose(string[][] bars, int first, int count, Harmony harmony, int shift)
    {
        int sounding = 0;
        for (int bar = first; bar < first + count; bar++)
        {
            string[] words = bars[(bar - first) % bars.Length];
            float step = 1f / words.Length;
            for (int i = 0; i < words.Length; i++)
            {
                if (words[i] == "-")
                {
                    // A rest leaves sounding equal to the count of notes, so a hold after it
                    // lengthens nothing; after a chord, all its notes grow. The index outlives the
                    // bar, so a hold can open the next one.
                    for (int held = sounding; held < notes.Count; held++)
                        notes[held] = notes[held] with { Length = notes[held].Length + step };
                    continue;
                }

                sounding = notes.Count;
                int[] pitches = Pitches(words[i], harmony.At(bar, i * step));
                // The square root keeps a chord about as strong as a single note: four notes get
                // half the force each.
                float force = (words[i] == "o" ? 0.5f : 1) * (i == 0 ? 1 : 0.88f) / MathF.Sqrt(pitches.Length);
                foreach (int pitch in pitches) notes.Add(new Note(bar + i * step, step, pitch + shift, force));
            }
        }
    }

    private int[] Pitches(string word, Chord chord) => word switch
    {
        "." => [],
        "x" or "o" => [NoteName.ConcertA],
        "c" => [.. chord.Close(floor)],
        "1" or "3" or "5" or "7" or "8" or "9" => [chord.Degree(word[0], floor)],
        _ => [NoteName.Parse(word, line)],
    };
}
