using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Effects;

/// <summary>A burst or a stream of sprites. Its look depends only on its age and seed, so it keeps no state.</summary>
public sealed class Effect : IResource<Effect>
{
    /// <summary>The file of the effects that all content may name.</summary>
    public const string LibraryFile = "effects/library.yaml";

    private const string Section = "effects";
    private const int LongestChain = 8;

    private readonly Emitter[] layers;
    private readonly Matrix3x2 pose;
    private readonly Colour? ownColour;

    private Effect(Emitter[] layers, Matrix3x2 pose, Colour? ownColour)
    {
        (this.layers, this.pose, this.ownColour) = (layers, pose, ownColour);
        Duration = layers.Max(layer => layer.Duration);
        Loops = layers.Any(layer => layer.Loops);
        Bounds = layers.Select(layer => layer.Bounds).Aggregate((sum, area) => sum.Union(area)).Transformed(pose);
    }

    /// <summary>Seconds until the last particle is gone: from the start, or for one that loops, from its stop.</summary>
    public float Duration { get; }

    public bool Loops { get; }

    /// <summary>About where its particles go.</summary>
    public Area Bounds { get; }

    /// <param name="colour">Takes the place of the art's <c>$main</c> swatch; its alpha fades every particle.</param>
    /// <param name="stoppedAt">The age after which no more particles are born.</param>
    /// <param name="tint">Multiplies every particle.</param>
    public void Draw(
        Painter painter, Matrix3x2 place, float age, int seed,
        Colour? colour = null, float stoppedAt = float.PositiveInfinity, Colour? tint = null)
    {
        colour ??= ownColour;
        var shade = (tint ?? Colour.White) * Colour.White.WithAlpha(colour?.A ?? 1);
        for (int layer = 0; layer < layers.Length; layer++)
            layers[layer].Draw(painter, pose * place, age, seed * 31 + layer, colour?.WithAlpha(1), stoppedAt, shade);
    }

    /// <summary>Reads a name, a list of layers, one layer, or <c>{from: name, colour:, scale:, angle:, at:}</c>.</summary>
    public static Effect Read(DataNode node, ResourceLibrary resources) => Read(node, resources, 0);

    private static Effect Read(DataNode node, ResourceLibrary resources, int depth)
    {
        if (depth > LongestChain) throw node.Fault("this effect is made from itself");
        if (node.IsScalar)
        {
            var definition = resources.Find(node, Section, Section) ?? resources.Document(LibraryFile)[Section]?[node.Text];
            return Read(definition ?? throw node.Fault($"no effect {node}"), resources, depth + 1);
        }
        return resources.Cached(node, () => node.IsMap && node["from"] is { } from
            ? Read(from, resources, depth + 1).Varied(node, resources)
            : new Effect(ReadLayers(node, resources), Matrix3x2.Identity, null));
    }

    private static Emitter[] ReadLayers(DataNode node, ResourceLibrary resources) => node.OneOrMany.Count > 0
        ? [.. node.OneOrMany.Select(layer => new Emitter(layer, resources))]
        : throw node.Fault("an effect needs a layer");

    private Effect Varied(DataNode node, ResourceLibrary resources)
    {
        node.Allow("from", "colour", "scale", "angle", "at");
        var change = Matrix3x2.CreateScale(node["scale"]?.Pair ?? Vector2.One)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(node["angle"]?.Number ?? 0))
            * Matrix3x2.CreateTranslation(node["at"]?.Pair ?? default);
        return new Effect(layers, pose * change, node["colour"] is { } colour ? Colour.Read(colour, resources) : ownColour);
    }
}
