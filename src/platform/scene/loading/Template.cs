using Mishap.Platform.Resources;

namespace Mishap.Platform.Scene;

/// <summary>A tree of objects described in YAML, with all that it extends merged in. Scenes and levels are templates.</summary>
public sealed class Template : IResource<Template>
{
    /// <summary>Keys under which a file keeps definitions for its objects to name, and what only the workbench reads.</summary>
    private static readonly string[] Sections = ["templates", "skeletons", "sounds", "effects", "continuity"];

    private const int DeepestNesting = 40;

    private readonly DataNode root;

    private Template(string name, DataNode root) => (Name, this.root) = (name, root);

    public string Name { get; }

    public static Template Read(DataNode node, ResourceLibrary resources)
    {
        var definition = node.IsMap ? node : Definition(node, resources);
        string name = node.IsMap ? "object" : node.Text.Split('/', '#')[^1];
        return resources.Cached(definition, () => new Template(name, Expand(definition, resources, 0)));
    }

    /// <summary>The template at a path, or none after logging why.</summary>
    public static Template? TryLoad(Engine engine, string path)
    {
        try
        {
            return engine.Resources.Load<Template>(path);
        }
        catch (DataException fault)
        {
            engine.Log.Error(fault.Message);
            return null;
        }
    }

    /// <summary>Makes the objects below <paramref name="parent"/> and wakes them.</summary>
    /// <exception cref="DataException">The first fault in the template; nothing is added.</exception>
    public SceneObject Instantiate(SceneObject parent, Vector3? localPosition = null)
    {
        var builder = new TemplateBuilder(parent.Engine);
        var made = builder.Build(Name, root);
        if (builder.Faults is [var first, ..]) throw first;
        made.LocalPosition = localPosition ?? made.LocalPosition;
        made.SetParent(parent, keepWorldPose: false);
        return made;
    }

    /// <summary>Builds the objects without waking them, and gives every fault found.</summary>
    public IReadOnlyList<DataException> Check(Engine engine, out SceneObject asleep)
    {
        var builder = new TemplateBuilder(engine);
        asleep = builder.Build(Name, root);
        return builder.Faults;
    }

    internal SceneObject? TryBuild(Engine engine)
    {
        if (Check(engine, out var asleep) is not [var first, ..]) return asleep;
        engine.Log.Error(first.Message);
        return null;
    }

    private static DataNode Definition(DataNode name, ResourceLibrary resources) =>
        resources.Find(name, "templates", "templates") ?? throw name.Fault($"no template {name}");

    private static DataNode Expand(DataNode node, ResourceLibrary resources, int depth)
    {
        if (node.IsNull) return node;
        if (depth > DeepestNesting) throw node.Fault("this template extends or contains itself");

        var own = DataNode.Map(node.Without(["extends", .. Sections]).Entries.Select(entry =>
            entry.Key == "children" ? new(entry.Key, ExpandChildren(entry.Value, resources, depth)) : entry), node.File, node.Line);
        var inherited = (node["extends"]?.OneOrMany ?? [])
            .Select(name => Expand(Definition(name, resources), resources, depth + 1));
        return inherited.Append(own).Aggregate((under, over) => over.Over(under));
    }

    private static DataNode ExpandChildren(DataNode children, ResourceLibrary resources, int depth) => DataNode.Map(
        children.Entries.Select(child => KeyValuePair.Create(child.Key, Expand(child.Value, resources, depth + 1))),
        children.File, children.Line);
}
