/*
 * Turns a definition and its chain of "rig" parents into a list of layers, oldest first, and
 * answers questions about sections across them. Of builds the list; Section, Newest and Last
 * differ in how they settle a section that several layers have. Order is what gives newer layers
 * precedence.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>A skeleton's definition together with those it inherits from, the oldest first.</summary>
internal sealed class Lineage(IReadOnlyList<DataNode> layers)
{
    /// <summary>
    /// A chain may have 12 layers; a thirteenth is taken as a sign of a loop, which would otherwise
    /// never end.
    /// </summary>
    private const int Deepest = 12;

    private static readonly string[] Keys =
    [
        "rig", "include", "look", "presets", "colours", "bones", "props", "slots", "rest", "cut", "gazes", "homes", "faces",
        "poses", "clips", "replaces", "skins",
    ];

    public IReadOnlyList<DataNode> Layers => layers;

    public static DataNode Define(DataNode node, ResourceLibrary resources) =>
        node.IsMap ? node : resources.Find(node, "skeletons", "rigs") ?? throw node.Fault($"there is no skeleton {node}");

    public static Lineage Of(DataNode definition, ResourceLibrary resources)
    {
        var layers = new List<DataNode>();
        for (var next = definition; next != null; next = next["rig"] is { } rig ? Define(rig, resources) : null)
        {
            if (layers.Count == Deepest) throw definition.Fault("the skeleton is its own rig");
            var included = (next["include"]?.OneOrMany ?? []).Select(name => resources.Document(
                resources.FindDocument(ResourceLibrary.Beside(name.File, name.Text))
                    ?? throw name.Fault($"there is no file {name}")));
            // The walk goes from newest to oldest, hence the insertion in front. Included
            // documents lie under the definition that names them, a later one over an earlier one.
            layers.Insert(0, included.Append(next).Aggregate((under, over) => over.Over(under)).Allow(Keys));
        }
        return new Lineage(layers);
    }

    /// <summary>
    /// Returns a new lineage with the skin as its newest layer; this one is unchanged.
    /// </summary>
    public Lineage With(DataNode skin) => new([.. layers, skin.Allow("look", "colours", "bones", "props", "rest")]);

    /// <summary>A section of all layers, merged key by key.</summary>
    public DataNode Section(string name) =>
        layers.Select(layer => layer[name]).OfType<DataNode>().Aggregate(DataNode.Map([]), (under, over) => over.Over(under));

    /// <summary>A section of all layers, in which a newer entry replaces an older one whole.</summary>
    public Dictionary<string, DataNode> Newest(string name)
    {
        var newest = new Dictionary<string, DataNode>();
        foreach (var (key, value) in layers.Select(layer => layer[name]).OfType<DataNode>().SelectMany(section => section.Entries))
            newest[key] = value;
        return newest;
    }

    /// <summary>
    /// The newest layer that has the section gives it whole, with nothing merged in.
    /// </summary>
    public DataNode? Last(string name) => layers.Select(layer => layer[name]).LastOrDefault(value => value != null);
}
