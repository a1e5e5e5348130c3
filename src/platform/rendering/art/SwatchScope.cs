namespace Mishap.Platform.Rendering;

/// <summary>The swatches in force at an element. Those that nobody has set fall back on the root of the element's file.</summary>
internal sealed class SwatchScope(IReadOnlyDictionary<string, Colour> colours, ISet<string> used)
{
    private const string Prefix = "data-";
    private const int LongestChain = 8;

    /// <summary>Adds the element's data attributes, either over what is already set or only as defaults.</summary>
    public SwatchScope With(SvgElement element, bool asDefaults)
    {
        var scope = this;
        var known = colours;
        foreach (var attribute in element.Xml.Attributes())
        {
            string name = attribute.Name.LocalName;
            if (!name.StartsWith(Prefix) || name == "data-slice") continue;

            name = name[Prefix.Length..];
            if (asDefaults && known.ContainsKey(name)) continue;
            known = new Dictionary<string, Colour>(known) { [name] = scope.Resolve(attribute.Value, element) };
            scope = new SwatchScope(known, used);
        }
        return scope;
    }

    /// <summary>A hex colour, a palette name or a $swatch, followed by any number of ".shade" and ".light".</summary>
    public Colour Resolve(string text, SvgElement element, int depth = 0)
    {
        if (text.EndsWith(".shade")) return Resolve(text[..^".shade".Length], element, depth).Shade();
        if (text.EndsWith(".light")) return Resolve(text[..^".light".Length], element, depth).Light();
        if (!text.StartsWith('$')) return element.NamedColour(text);

        string name = text[1..];
        used.Add(name);
        if (colours.TryGetValue(name, out var colour)) return colour;
        return depth < LongestChain && element.Atlas.Root.Attributes().FirstOrDefault(each => each.Name == Prefix + name) is { } root
            ? Resolve(root.Value, element, depth + 1)
            : throw element.Fault($"the swatch {text} has no default: give {Prefix}{name} on the sprite or the root");
    }
}
