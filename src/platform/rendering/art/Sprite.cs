using System.Collections.Concurrent;
using System.Xml.Linq;
using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>One picture of an art file, in one set of colours. Immutable, and safe to share between threads.</summary>
public sealed class Sprite : IResource<Sprite>
{
    /// <summary>Every look and every step of a fade makes one, so they would pile up level after level.</summary>
    private const int MostRecolourings = 32;

    private readonly Atlas atlas;
    private readonly XElement element;
    private readonly Dictionary<string, Colour> chosen;
    private readonly Lazy<SKPath> silhouette;
    private readonly ConcurrentDictionary<string, Sprite> recolourings = new();

    internal Sprite(Atlas atlas, XElement element, Dictionary<string, Colour> chosen)
    {
        (this.atlas, this.element, this.chosen) = (atlas, element, chosen);
        var reader = new SvgReader();
        Shape = reader.ReadSprite(atlas, element, chosen);
        Swatches = reader.Swatches;
        Name = element.Attribute("id")!.Value;
        Bounds = Shape.Bounds.ToArea().Transformed(Shape.ToUnits);
        Slices = new SvgElement(atlas, element).Slices();
        silhouette = new Lazy<SKPath>(Shape.Silhouette);
    }

    /// <summary>The id in its art file.</summary>
    public string Name { get; }

    /// <summary>What it covers, in units about the pivot, y up.</summary>
    public Area Bounds { get; }

    /// <summary>The names of the colours that can be changed.</summary>
    public IReadOnlySet<string> Swatches { get; }

    internal Shape Shape { get; }
    internal Vector4? Slices { get; }
    internal SKPath Silhouette => silhouette.Value;

    /// <summary>This picture with other colours. Swatches that it does not have are ignored.</summary>
    public Sprite Recoloured(IReadOnlyDictionary<string, Colour> swatches)
    {
        var changes = swatches.Where(swatch => Swatches.Contains(swatch.Key)).OrderBy(swatch => swatch.Key).ToList();
        if (changes.Count == 0) return this;

        string key = string.Concat(changes.Select(swatch => swatch.Key + swatch.Value.ToSkia()));
        if (recolourings.Count > MostRecolourings) recolourings.Clear();
        return recolourings.GetOrAdd(key, _ =>
        {
            var colours = new Dictionary<string, Colour>(chosen);
            foreach (var (name, colour) in changes) colours[name] = colour;
            return new Sprite(atlas, element, colours);
        });
    }

    /// <summary>Reads <c>id</c> (of art.svg beside the node's file), <c>path/id</c>, or <c>{from: name, swatch: colour}</c>.</summary>
    public static Sprite Read(DataNode node, ResourceLibrary resources)
    {
        if (node.IsMap)
        {
            var plain = Read(node.Require("from"), resources);
            node.Allow(["from", .. plain.Swatches]);
            return plain.Recoloured(
                node.Without("from").Entries.ToDictionary(entry => entry.Key, entry => Colour.Read(entry.Value, resources)));
        }

        int slash = node.Text.LastIndexOf('/');
        string id = node.Text[(slash + 1)..];
        string beside = ResourceLibrary.Beside(node.File, "art.svg");
        var atlas = Atlas.Open(slash < 0 ? beside : node.Text[..slash], resources)
            ?? throw node.Fault($"no sprite {node}: there is no {(slash < 0 ? beside : $"art/{node.Text[..slash]}.svg")}");
        return atlas.Find(id) ?? throw node.Fault($"no sprite '{id}' in {atlas.File}");
    }

    public override string ToString() => Name;
}
