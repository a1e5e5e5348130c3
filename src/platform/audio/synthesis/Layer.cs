/*
 * Plans when, how high and how loud a sound is struck, then mixes those strokes into a buffer. The
 * constructor sets either a tone or an ingredient, and PlanStrokes fills the list once. End then
 * tells the caller how much room the strokes need, and AddTo renders them for the same held time.
 * The random source is shared with the caller, so a change in the number or order of draws alters
 * whatever is drawn later.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>One strand of a recipe: a tone or another recipe, struck once or many times.</summary>
internal sealed class Layer
{
    /// <summary>
    /// At is in seconds, and Transpose is a ratio rather than semitones, so 2 is an octave up.
    /// </summary>
    private readonly record struct Stroke(float At, float Transpose, float Gain);

    private static readonly string[] Keys = ["at", "gain", "pitch", "repeat", "every", "notes", "step", "decay", "scatter"];

    private readonly Tone? tone;
    private readonly Recipe? ingredient;
    private readonly float? length;
    private readonly List<Stroke> strokes = [];

    /// <param name="loop">The length of the loop that the layer belongs to; a tone without a length of its own fills it.</param>
    public Layer(DataNode node, float? loop, SoundBank bank, int depth, Random random)
    {
        if (node["use"] is { } name)
        {
            node.Allow(["use", "len", .. Keys]);
            ingredient = bank.Ingredient(name, depth);
            length = node["len"]?.Within(0.005f, 60);
        }
        else
        {
            node.Allow(["len", .. Keys, .. Tone.Keys]);
            tone = new Tone(node, loops: loop != null && node["len"] == null);
            length = node["len"]?.Within(0.005f, 60) ?? loop;
        }
        PlanStrokes(node, random);
    }

    /// <param name="held">How long a tone lasts that has no length of its own.</param>
    public float End(float held) => strokes.Max(stroke => stroke.At + Duration(stroke, held));

    public void AddTo(float[] mix, float transpose, float held, Random random)
    {
        // An ingredient is rendered once for all strokes. Replay gets only the stroke's own
        // transpose, not the one passed in.
        float[]? used = ingredient?.RenderAsIngredient();
        foreach (var stroke in strokes)
        {
            float seconds = Duration(stroke, held);
            float[] samples = used == null
                ? tone!.Render(seconds, stroke.Transpose * transpose, random)
                : Replay(used, seconds, stroke.Transpose);
            Signal.Add(mix, samples, stroke.At, stroke.Gain);
        }
    }

    /// <summary>
    /// A stated or loop length wins, then the ingredient's length at its new speed (2 seconds at
    /// ratio 2 last 1), then the held time.
    /// </summary>
    private float Duration(Stroke stroke, float held) => length ?? ingredient?.Length / stroke.Transpose ?? held;

    /// <summary>Another recipe at a new speed, cut to length or, if it is a loop, run on for that long.</summary>
    private float[] Replay(float[] used, float seconds, float speed)
    {
        float[] samples = new float[Signal.Count(seconds)];
        bool loops = ingredient!.Kind != ClipKind.Effect;
        // Enough whole passes to cover the cut: 5 seconds of a 2-second loop at speed 1 take
        // (int)2.5 + 1 = 3.
        if (loops) used = [.. Enumerable.Repeat(used, (int)(seconds * speed / ingredient.Length) + 1).SelectMany(pass => pass)];
        Signal.Add(samples, used, 0, 1, speed);
        Signal.FadeEnds(samples, loops ? 0.08f : 0, loops ? 0.2f : length != null ? 0.05f : 0.01f);
        return samples;
    }

    private void PlanStrokes(DataNode node, Random random)
    {
        string[]? notes = node["notes"]?.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int count = (int?)node["repeat"]?.Within(1, 1000) ?? notes?.Length ?? 1;
        var gaps = count > 1 ? Curve.Read(node.Require("every"), gap => gap.Within(0, 60)) : new Curve(0);
        float at = node["at"]?.Within(0, 60) ?? 0, gain = node["gain"]?.Within(0.001f, 100) ?? 1;
        float pitch = node["pitch"]?.Within(0.1f, 10) ?? 1, step = node["step"]?.Within(-24, 24) ?? 0;
        float decay = node["decay"]?.Within(0.01f, 4) ?? 1, scatter = node["scatter"]?.Within(0, 1) ?? 0;

        for (int i = 0; i < count; i++)
        {
            // Five strokes have four gaps between them, read at 0, 1/3, 2/3 and 1. The last stroke
            // would land at 4/3, so it is capped to stay on the curve.
            float gap = gaps.At(Math.Min(i / Math.Max(count - 2f, 1), 1));
            string? note = notes is { Length: > 0 } ? notes[i % notes.Length] : null;
            // A rest still takes its turn: time moves on, and step and decay count it.
            if (note != ".")
            {
                float semitones = step * i + (note == null ? 0 : NoteName.Parse(note, node) - NoteName.ConcertA);
                strokes.Add(new Stroke(
                    Math.Max(at + (i == 0 ? 0 : gap * scatter * random.Spread() * 0.6f), 0),
                    pitch * Signal.Interval(semitones + scatter * 8 * random.Spread()),
                    gain * MathF.Pow(decay, i) * (1 - scatter * 0.7f * random.NextSingle())));
            }
            // Scatter is left out of the running time, so one late stroke does not push back those
            // after it.
            at += gap;
        }
        if (strokes.Count == 0) throw node.Fault("the layer plays no note");
    }
}
