using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>Finds clips by name: in the naming file's own <c>sounds:</c> section, or else in any file of the sounds folder.</summary>
public sealed class SoundBank
{
    private const string Folder = "sounds";
    private const int DeepestUse = 8;

    private readonly ResourceLibrary resources;
    private readonly Lazy<OrderedDictionary<string, DataNode>> sounds, instruments;

    private SoundBank(ResourceLibrary resources)
    {
        this.resources = resources;
        sounds = new(() => Gather("sounds"));
        instruments = new(() => Gather("instruments"));
    }

    /// <summary>The name of every shared clip, in the order of their files.</summary>
    public IReadOnlyList<string> Names => sounds.Value.Keys;

    internal SampleCache Samples { get; } = new();

    public static SoundBank Of(ResourceLibrary resources) => resources.Cached(Folder, () => new SoundBank(resources));

    /// <summary>
    /// Renders in the background the clips loaded so far, and each later one as it is loaded. For hosts with a device.
    /// </summary>
    public void RenderAhead() => Samples.RenderAhead();

    internal AudioClip Clip(DataNode name)
    {
        var definition = Find(name, "sounds", sounds.Value);
        var clip = resources.Cached(definition, () => new AudioClip(name.Text, Compose(definition), this));
        Samples.Expect(clip);
        return clip;
    }

    /// <summary>A recipe that another one builds on.</summary>
    internal Recipe Ingredient(DataNode name, int depth) => depth < DeepestUse
        ? new Recipe(Find(name, "sounds", sounds.Value), this, depth + 1)
        : throw name.Fault($"the sound {name} uses itself");

    internal Recipe Instrument(DataNode name) => new(Find(name, "instruments", instruments.Value), this);

    private IComposition Compose(DataNode definition) =>
        definition.IsMap && definition["tracks"] != null ? new Score(definition, this) : new Recipe(definition, this);

    private DataNode Find(DataNode name, string section, OrderedDictionary<string, DataNode> shared) =>
        (name.File.Length > 0 ? resources.Document(name.File)[section]?[name.Text] : null)
        ?? shared.GetValueOrDefault(name.Text)
        ?? throw name.Fault($"there is no {name} among the {section}");

    private OrderedDictionary<string, DataNode> Gather(string section)
    {
        var all = new OrderedDictionary<string, DataNode>();
        foreach (string file in resources.Files(Folder, "*.yaml"))
        {
            if (resources.Document(file).Allow("sounds", "instruments")[section] is not { } own) continue;
            foreach (var (name, definition) in own.Entries)
            {
                if (!all.TryAdd(name, definition)) throw definition.Fault($"'{name}' is also in {all[name].File}");
            }
        }
        return all;
    }
}
