/*
 * Describes one start of an effect; Read resolves its bone, colour and effect while the clip is
 * being read, so the cue carries them ready for use.
 */
using Mishap.Platform.Effects;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>Starts an effect at a bone or a point.</summary>
internal sealed record EffectCue(float Time, string Name, Effect Effect, int Anchor) : Cue(Time)
{
    public Vector2 Offset { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;
    public float Turn { get; init; }
    public Colour? Colour { get; init; }
    public bool Behind { get; init; }

    public bool IsBlood => Name.StartsWith("blood", StringComparison.Ordinal);

    /// <summary>Reads <c>name</c>, <c>name@bone</c> or a map.</summary>
    public static EffectCue Read(DataNode node, float time, Rig rig)
    {
        var options = node.IsMap ? node.Allow("name", "on", "at", "scale", "turn", "colour", "behind") : DataNode.Map([]);
        var title = node.IsMap ? node.Require("name") : node;
        // Only the first @ splits, so anything after it belongs to the bone's name.
        string[] words = title.Text.Split('@', 2);
        // The first that fits wins: name@bone, then on, then the world for a bare at, then the
        // effect's home. With a bone named either way, at is still kept as the offset.
        int anchor = words.Length > 1 ? rig.IndexOf(words[1], title)
            : options["on"] is { } on ? rig.IndexOf(on)
            : options["at"] != null ? Bone.World
            : rig.HomeOfEffect(words[0]);
        return new EffectCue(time, words[0], Effect.Read(DataNode.Scalar(words[0], title.File, title.Line), rig.Resources), anchor)
        {
            Offset = options["at"]?.Pair ?? Vector2.Zero,
            Scale = options["scale"]?.Pair ?? Vector2.One,
            Turn = options["turn"]?.Number ?? 0,
            Colour = options["colour"] is { } colour ? rig.ReadColour(colour) : null,
            Behind = options["behind"]?.Flag ?? false,
        };
    }
}
