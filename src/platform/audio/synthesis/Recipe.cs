using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>A sound written as layers of tones. It serves as an effect, an ambient loop or an instrument.</summary>
internal sealed class Recipe : IComposition
{
    /// <summary>The length of a tone that states none, outside loops and music.</summary>
    private const float UsualLength = 0.3f;

    /// <summary>Chance is seeded alike for every recipe, so a sound is the same on every run.</summary>
    private const int Seed = 7;

    private readonly Layer[] layers;
    private readonly float? loop;
    private readonly float echo;

    /// <param name="node">One layer, a list of layers, or a map that has them under <c>layers</c>.</param>
    /// <param name="depth">How many recipes are waiting for this one as their ingredient.</param>
    public Recipe(DataNode node, SoundBank bank, int depth = 0)
    {
        var strands = node;
        if (node.IsMap)
        {
            loop = node["loop"]?.Within(0.1f, 60);
            echo = node["echo"]?.Within(0, 1) ?? 0;
            Trim = node["db"]?.Within(-30, 6) ?? 0;
            strands = node["layers"] != null
                ? node.Allow("layers", "loop", "echo", "db").Require("layers")
                : node.Without("loop", "echo", "db");
        }

        var random = new Random(Seed);
        layers = [.. strands.OneOrMany.Select(layer => new Layer(layer, loop, bank, depth, random))];
        if (layers.Length == 0) throw node.Fault("a sound needs at least one layer");
        Length = loop ?? End(UsualLength);
    }

    public ClipKind Kind => loop == null ? ClipKind.Effect : ClipKind.Ambience;
    public float Length { get; }
    public float Trim { get; }

    public float[] Render() => RenderNote(1, UsualLength);

    /// <summary>The recipe as a note of an instrument: transposed by a ratio, and held for so many seconds.</summary>
    public float[] RenderNote(float transpose, float held)
    {
        var random = new Random(Seed);
        float[] mix = new float[Signal.Count(loop == null ? End(held) : End(held) + Room.Settling)];
        foreach (var layer in layers) layer.AddTo(mix, transpose, held, random);
        Room.Apply(mix, echo);
        Signal.Standardise(mix);
        return mix;
    }

    public float[] RenderAsIngredient() => loop == null ? Render() : Signal.Fold(Render(), Signal.Count(Length));

    private float End(float held) => layers.Max(layer => layer.End(held)) + Room.Tail(echo);
}
