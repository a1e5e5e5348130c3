using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>A rig with its look, props and clips, as described in docs/kit/skeletons.md.</summary>
public sealed class SkeletonData : IResource<SkeletonData>
{
    [ThreadStatic] private static HashSet<DataNode>? beingRead;

    private readonly Lineage lineage;
    private readonly Dictionary<DataNode, Clip?> clips = [];
    private readonly Dictionary<string, SkeletonData> skins = [];

    private SkeletonData(Lineage lineage, ResourceLibrary resources)
    {
        this.lineage = lineage;
        Rig = new Rig(lineage, resources);

        // A rig's library is read as it is needed; the skeleton's own clips and skins are checked at once.
        var own = lineage.Layers[^1];
        OwnClips = [.. own["clips"]?.Entries.Keys ?? []];
        foreach (string name in OwnClips) FindClip(name);
        foreach (string name in own["skins"]?.Entries.Keys ?? []) FindSkin(name);
    }

    /// <summary>The clips that it does not inherit.</summary>
    public IReadOnlyList<string> OwnClips { get; }

    public IEnumerable<string> Clips => lineage.Newest("clips").Keys;
    public IEnumerable<string> Skins => lineage.Section("skins").Entries.Keys;
    public IEnumerable<string> Poses => Rig.Poses.Keys;
    public IEnumerable<string> Faces => Rig.Faces.Keys;

    internal Rig Rig { get; }

    public static SkeletonData Read(DataNode node, ResourceLibrary resources)
    {
        var definition = Lineage.Define(node, resources);
        if (!(beingRead ??= []).Add(definition)) throw node.Fault("the skeleton is a prop of itself");
        try
        {
            return resources.Cached(definition, () => new SkeletonData(Lineage.Of(definition, resources), resources));
        }
        finally
        {
            beingRead.Remove(definition);
        }
    }

    public Clip? FindClip(string name) => FindClip(name, lineage.Layers.Count - 1, null);

    /// <summary>The clip that playing a name plays: a blood variant with no clip of its own plays the plain one.</summary>
    public Clip? FindPlayable(string name) => FindClip(name) ?? FindClip(BloodVariant.Plain(name));

    /// <summary>
    /// Its own clips that hide a clip of the same name from its rig without building on it or saying that they replace
    /// it: whatever plays the name then gets the new one, a rig's <c>then</c> too.
    /// </summary>
    public IEnumerable<DataNode> ShadowingClips => OwnClips
        .Where(name => lineage.Layers.SkipLast(1).Any(layer => layer["clips"]?[name] != null))
        .Where(name => !(lineage.Layers[^1]["replaces"]?.OneOrMany ?? []).Any(replaced => replaced.Text == name))
        .Select(name => DataNode.Scalar(name, lineage.Layers[^1]["clips"]![name]!.File, lineage.Layers[^1]["clips"]![name]!.Line))
        .Where(name => !Uses(lineage.Layers[^1]["clips"]![name.Text]!, name.Text));

    /// <summary>The same skeleton in one of its skins.</summary>
    public SkeletonData? FindSkin(string name)
    {
        lock (skins)
        {
            if (skins.TryGetValue(name, out var known)) return known;
            if (lineage.Section("skins")[name] is not { } skin) return null;
            return skins[name] = new SkeletonData(lineage.With(skin), Rig.Resources);
        }
    }

    public bool HasSlot(string name) => Rig.Find(name) != null;

    private static bool Uses(DataNode node, string clip) =>
        node.IsMap ? node.Entries.Any(entry => entry.Key == "use" && entry.Value.OneOrMany.Any(used => used.IsScalar && used.Text == clip)
            || Uses(entry.Value, clip))
        : node.IsList && node.Items.Any(item => Uses(item, clip));

    /// <summary>A clip sees its own layer and older ones, but not itself: <c>idle: {use: idle}</c> means the rig's.</summary>
    private Clip? FindClip(string name, int newestLayer, DataNode? user)
    {
        for (int layer = newestLayer; layer >= 0; layer--)
        {
            if (lineage.Layers[layer]["clips"]?[name] is { } node && node != user) return ReadClip(name, node, layer);
        }
        return null;
    }

    private Clip ReadClip(string name, DataNode node, int layer)
    {
        lock (clips)
        {
            if (!clips.TryAdd(node, null)) return clips[node] ?? throw node.Fault($"clip '{name}' uses itself");
            try
            {
                return clips[node] = new ClipReader(Rig, used => FindClip(used, layer, node)).Read(name, node);
            }
            catch (DataException)
            {
                clips.Remove(node);
                throw;
            }
        }
    }
}
