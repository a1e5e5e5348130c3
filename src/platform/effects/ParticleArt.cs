/*
 * Loads a layer's outline and body sprites and hands them out as they are or with their main
 * swatch replaced. A list of colours in the data multiplies the bodies once, at construction; a
 * colour from the caller is applied in In, on first use, and the result is kept.
 */
using System.Collections.Concurrent;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Effects;

/// <summary>The sprites that a layer's particles take in turn, in their own colours or the caller's.</summary>
internal sealed class ParticleArt
{
    public static readonly string[] Keys = ["sprite", "outline", "colours"];

    private readonly Sprite[] outlines, bodies;
    /// <summary>
    /// Entries stay for the life of the art. Effect.Draw passes colours at full alpha, so a fade
    /// does not add an entry for each step.
    /// </summary>
    private readonly ConcurrentDictionary<Colour, (Sprite[], Sprite[])> recoloured = new();

    public ParticleArt(DataNode node, ResourceLibrary resources)
    {
        outlines = Read(node["outline"], resources);
        bodies = Read(node.Require("sprite"), resources);
        if (bodies.Length == 0) throw node.Fault("a layer needs a sprite");

        Bounds = bodies.Concat(outlines).Select(sprite => sprite.Bounds).Aggregate((sum, area) => sum.Union(area));
        // Two sprites and three colours make six bodies, both sprites in the first colour coming
        // first.
        if (node["colours"]?.OneOrMany is { Count: > 0 } colours)
            bodies = [.. colours.SelectMany(colour => Recoloured(bodies, Colour.Read(colour, resources)))];
    }

    public Area Bounds { get; }

    public (Sprite[] Outlines, Sprite[] Bodies) In(Colour? colour) => colour == null
        ? (outlines, bodies)
        : recoloured.GetOrAdd(
            colour.Value, static (main, art) => (Recoloured(art.outlines, main), Recoloured(art.bodies, main)), this);

    private static Sprite[] Read(DataNode? names, ResourceLibrary resources) =>
        [.. (names?.OneOrMany ?? []).Select(name => Sprite.Read(name, resources))];

    private static Sprite[] Recoloured(Sprite[] sprites, Colour main) =>
        [.. sprites.Select(sprite => sprite.Recoloured(new Dictionary<string, Colour> { ["main"] = main }))];
}
