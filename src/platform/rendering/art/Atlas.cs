using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Rendering;

/// <summary>An art file: an SVG whose top-level groups are sprites. Each is read when first asked for.</summary>
public sealed class Atlas : IResource<Atlas>
{
    private readonly Dictionary<string, XElement> elements = [];
    private readonly ConcurrentDictionary<string, Sprite> sprites = new();

    private Atlas(string file, ResourceLibrary resources)
    {
        (File, Resources) = (file, resources);
        try
        {
            Root = XElement.Parse(resources.ReadText(file), LoadOptions.SetLineInfo);
        }
        catch (XmlException fault)
        {
            throw new DataException(file, fault.LineNumber, fault.Message);
        }

        foreach (var element in Root.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id && !elements.TryAdd(id, element))
                throw new SvgElement(this, element).Fault($"the id '{id}' is given twice");
        }
        Names = [.. Root.Elements().Where(IsSprite).Select(element => element.Attribute("id")!.Value)];
    }

    /// <summary>The path below the resource folder.</summary>
    public string File { get; }

    public IReadOnlyList<string> Names { get; }

    /// <summary>Every sprite in the file's order.</summary>
    /// <exception cref="DataException">One of them is malformed.</exception>
    public IReadOnlyList<Sprite> Sprites => [.. Names.Select(name => Find(name)!)];

    internal ResourceLibrary Resources { get; }
    internal XElement Root { get; }

    public Sprite? Find(string id) => sprites.TryGetValue(id, out var sprite) ? sprite
        : Element(id) is { } element && IsSprite(element) ? sprites.GetOrAdd(id, new Sprite(this, element, []))
        : null;

    /// <summary>Reads a path, with or without ".svg": below art/, below the resource folder, or beside the node's file.</summary>
    public static Atlas Read(DataNode node, ResourceLibrary resources) =>
        Open(node.Text, resources)
        ?? Open(ResourceLibrary.Beside(node.File, node.Text), resources)
        ?? throw node.Fault($"no art file {node}");

    internal static Atlas? Open(string path, ResourceLibrary resources)
    {
        string name = path.EndsWith(".svg") ? path : path + ".svg";
        string? file = resources.Exists("art/" + name) ? "art/" + name : resources.Exists(name) ? name : null;
        return file == null ? null : resources.Cached(file, () => new Atlas(file, resources));
    }

    internal XElement? Element(string id) => elements.GetValueOrDefault(id);

    private bool IsSprite(XElement element) =>
        element.Parent == Root && element.Name.LocalName == "g" && element.Attribute("id") != null;
}
