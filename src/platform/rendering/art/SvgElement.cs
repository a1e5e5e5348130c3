/*
 * Gives typed access to one XML element of an atlas: numbers, colours, links, transforms and
 * geometry are parsed from its attributes at each call. A missing attribute mostly gives null or a
 * default, while text that cannot be read throws a DataException with the file and line. Follow
 * may lead into another atlas, and the element it returns carries that atlas, so later links and
 * faults resolve there. Outline leaves the geometry in the element's own coordinates, and callers
 * apply Transform themselves.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>An element of an art file, read attribute by attribute; what is malformed is a fault at its line.</summary>
internal readonly record struct SvgElement(Atlas Atlas, XElement Xml)
{
    private static readonly Regex NumberPattern = new(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?");

    public string Kind => Xml.Name.LocalName;

    public IEnumerable<SvgElement> Children
    {
        get
        {
            // A lambda in a struct cannot capture this, so the atlas is copied to a local first.
            var atlas = Atlas;
            return Xml.Elements().Select(child => new SvgElement(atlas, child));
        }
    }

    /// <summary>
    /// Line numbers exist because Atlas parses its file with LoadOptions.SetLineInfo.
    /// </summary>
    private int Line => ((IXmlLineInfo)Xml).LineNumber;

    public string? this[string name] => Xml.Attribute(name)?.Value;

    public DataException Fault(string problem) => new(Atlas.File, Line, problem);

    public Colour NamedColour(string name) => Colour.Read(DataNode.Scalar(name, Atlas.File, Line), Atlas.Resources);

    /// <summary>A plain number, or a percentage as a fraction.</summary>
    public float Number(string name, float otherwise = 0) => this[name] is not { } text ? otherwise
        : float.TryParse(text.TrimEnd('%'), CultureInfo.InvariantCulture, out float value) ? value / (text[^1] == '%' ? 100 : 1)
        : throw Fault($"{name} should be a number, not '{text}'");

    /// <summary>
    /// Whatever is left once the numbers are cut out must be separators: "10-5" reads as 10 and -5,
    /// while "1 2px" leaves "px" and faults. Empty text gives an empty array.
    /// </summary>
    public float[] Numbers(string text) => NumberPattern.Replace(text, "").AsSpan().ContainsAnyExcept(" ,\t\r\n")
        ? throw Fault($"expected numbers, not '{text}'")
        : [.. NumberPattern.Matches(text).Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];

    /// <summary>
    /// The four edges land in X, Y, Z and W in that order, which is how Figure reads them. Null
    /// means that the sprite is not sliced.
    /// </summary>
    public Vector4? Slices() => this["data-slice"] is not { } text ? null
        : Numbers(text) is { Length: 4 } edges ? new Vector4(edges)
        : throw Fault("data-slice takes left, top, right and bottom");

    /// <summary>The element that <c>#id</c>, <c>url(#id)</c> or <c>path/id</c> points to.</summary>
    public SvgElement Follow(string link)
    {
        string name = link.StartsWith("url(") ? link[4..].TrimEnd(')') : link;
        // For "url(#glow)" the cut is at 0, and for a bare id it is -1, so both look in this
        // atlas. For "icons/star" the part before the cut names the atlas to open and "star" is
        // the id.
        int cut = name.LastIndexOfAny(['/', '#']);
        var atlas = cut <= 0 ? Atlas : Atlas.Open(name[..cut], Atlas.Resources);
        return atlas?.Element(name[(cut + 1)..]) is { } target ? new SvgElement(atlas, target) : throw Fault($"there is no '{name}'");
    }

    public Matrix3x2 Transform(string name = "transform")
    {
        var matrix = Matrix3x2.Identity;
        // Splitting at the closing bracket leaves steps such as "scale(2". Without the attribute
        // there are no steps, and the identity is returned.
        foreach (string step in (this[name] ?? "").Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = step.Split('(', 2);
            // Each later step is multiplied in on the left, so it acts on a point first, as SVG
            // requires: "translate(10,0) scale(2)" takes x = 3 to 6 and then to 16.
            matrix = (parts[0].Trim(' ', ','), Numbers(parts.ElementAtOrDefault(1) ?? "")) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
                ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
                ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
                ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
                _ => throw Fault($"cannot read the transform '{step})'"),
            } * matrix;
        }
        return matrix;
    }

    /// <summary>The geometry of a path or a basic shape, before its transform.</summary>
    public SKPath Outline()
    {
        if (Kind == "path") return SKPath.ParseSvgPathData(this["d"] ?? "") ?? throw Fault($"cannot read the path '{this["d"]}'");

        using var path = new SKPathBuilder();
        // Each radius stands in for the other when only one is given: ry="5" alone makes both 5.
        // With neither, both are 0 and a rect keeps square corners.
        float rx = Number("rx", Number("ry")), ry = Number("ry", rx);
        switch (Kind)
        {
            case "rect":
                var box = SKRect.Create(Number("x"), Number("y"), Number("width"), Number("height"));
                path.AddRoundRect(box, rx, ry);
                break;
            case "circle":
                path.AddCircle(Number("cx"), Number("cy"), Number("r"));
                break;
            case "ellipse":
                path.AddOval(SKRect.Create(Number("cx") - rx, Number("cy") - ry, 2 * rx, 2 * ry));
                break;
            case "line":
                path.MoveTo(Number("x1"), Number("y1"));
                path.LineTo(Number("x2"), Number("y2"));
                break;
            case "polyline" or "polygon":
                float[] numbers = Numbers(this["points"] ?? "");
                // The check comes before Chunk(2), whose last pair would otherwise hold one number
                // and fail on pair[1].
                if (numbers.Length % 2 != 0) throw Fault("points come in pairs");
                path.AddPoly(numbers.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1])).ToArray(), close: Kind == "polygon");
                break;
            default:
                throw Fault($"<{Kind}> is not supported here");
        }
        // Detach hands the path to the caller, who owns it from here on; only the builder is
        // disposed.
        return path.Detach();
    }
}
