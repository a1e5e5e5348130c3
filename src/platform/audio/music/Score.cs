using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>A loop of music written as chords and tracks of notes.</summary>
internal sealed class Score : IComposition
{
    /// <summary>Seconds left after the last bar for its notes to ring into the first.</summary>
    private const float RingOut = 4;

    /// <summary>Seconds by which a note may come late, as it would from a player's hand.</summary>
    private const float Looseness = 0.006f;

    private readonly Track[] tracks;
    private readonly int beats;
    private readonly float beatSeconds, swing, echo;

    public Score(DataNode node, SoundBank bank)
    {
        node.Allow("tempo", "beats", "swing", "echo", "db", "chords", "tracks");
        beatSeconds = 60 / node.Require("tempo").Within(30, 300);
        beats = (int?)node["beats"]?.Within(1, 12) ?? 4;
        swing = node["swing"]?.Within(0, 1) ?? 0;
        echo = node["echo"]?.Within(0, 1) ?? 0.5f;
        Trim = node["db"]?.Within(-30, 6) ?? 0;

        var harmony = new Harmony(node.Require("chords"));
        tracks = [.. node.Require("tracks").Items.Select(track => new Track(track, harmony, beats, bank))];
        Length = harmony.Bars * beats * beatSeconds;
    }

    public ClipKind Kind => ClipKind.Music;
    public float Length { get; }
    public float Trim { get; }

    public float[] Render()
    {
        float[] mix = new float[Signal.Count(Length + RingOut)];
        var random = new Random(tracks.Length);
        foreach (var track in tracks)
        {
            // A piece has few distinct notes, so each is rendered once for all its appearances.
            foreach (var alike in track.Notes.GroupBy(note => (note.Pitch, Held: MathF.Round(Held(note), 2))))
            {
                float[] samples = track.Instrument.RenderNote(Signal.Interval(alike.Key.Pitch - NoteName.ConcertA), alike.Key.Held);
                foreach (var note in alike)
                {
                    float gain = track.Gain * note.Force * (1 + 0.08f * random.Spread());
                    Signal.Add(mix, samples, Seconds(note.Start) + Looseness * random.NextSingle(), gain);
                }
            }
        }
        Room.Apply(mix, echo);
        return mix;
    }

    /// <summary>A held note laps a little over the next, so that a line is smooth.</summary>
    private float Held(Note note) => Seconds(note.Start + note.Length) - Seconds(note.Start) + 0.04f;

    /// <summary>The time of a place in the piece. Full swing moves the middle of each beat to its last third.</summary>
    private float Seconds(float bars)
    {
        float beat = bars * beats, part = beat % 1;
        return (beat + swing / 3 * Math.Min(part, 1 - part)) * beatSeconds;
    }
}
