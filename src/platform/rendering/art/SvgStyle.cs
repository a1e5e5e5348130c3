/*
 * Holds the painting attributes in force at one point of the tree. The record is never changed:
 * Under derives a new one for each element, so siblings do not affect each other. Stroked turns a
 * stroke into an outline, which lets strokes be filled like any other path. Caps and joins start
 * out round, unlike SVG's butt and miter.
 */
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>The painting attributes that an element inherits.</summary>
internal sealed record SvgStyle
{
    public const float InkWidth = 7;
    private const float FineWidth = 4;

    private static readonly string[] Unsupported = ["style", "filter", "mask"];

    public SvgPaint? Fill { get; init; } = new(Colour.Black);
    public SvgPaint? Stroke { get; init; }
    public float FillOpacity { get; init; } = 1;
    public float StrokeOpacity { get; init; } = 1;
    public float StrokeWidth { get; init; } = 1;
    public bool EvenOdd { get; init; }
    public bool Tube { get; init; }
    public float[] Dashes { get; init; } = [];
    public float DashOffset { get; init; }
    public SKStrokeCap Cap { get; init; } = SKStrokeCap.Round;
    public SKStrokeJoin Join { get; init; } = SKStrokeJoin.Round;

    /// <summary>This style with the element's classes laid over it, and its attributes over those.</summary>
    public SvgStyle Under(SvgElement element, SwatchScope swatches)
    {
        if (Unsupported.FirstOrDefault(name => element[name] != null) is { } refused)
            throw element.Fault($"the attribute '{refused}' is not supported");

        var style = this;
        // Classes apply from left to right, so order matters: "ink tube" gives a tube with an ink
        // stroke 7 wide, while "tube ink" switches Tube off again and only keeps the missing fill.
        foreach (string name in (element["class"] ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            style = name switch
            {
                "ink" => style with { Stroke = new(element.NamedColour("ink")), StrokeWidth = InkWidth, Tube = false },
                "fine" => style with { Stroke = new(element.NamedColour("ink")), StrokeWidth = FineWidth, Tube = false },
                "tube" => style with { Tube = true, Fill = null },
                _ => throw element.Fault($"unknown class '{name}' (known: ink, fine, tube)"),
            };
        }
        // Fill, Stroke and StrokeWidth fall back on the style that the classes may have changed;
        // the other attributes fall back on the inherited values, which no class touches. Class
        // "ink" with stroke-width="3" therefore draws ink 3 wide.
        return style with
        {
            Fill = element["fill"] is { } fill ? SvgPaint.Read(fill, element, swatches) : style.Fill,
            Stroke = element["stroke"] is { } stroke ? SvgPaint.Read(stroke, element, swatches) : style.Stroke,
            FillOpacity = element.Number("fill-opacity", FillOpacity),
            StrokeOpacity = element.Number("stroke-opacity", StrokeOpacity),
            StrokeWidth = element.Number("stroke-width", style.StrokeWidth),
            EvenOdd = element["fill-rule"] is { } rule ? rule == "evenodd" : EvenOdd,
            Dashes = element["stroke-dasharray"] switch { null => Dashes, "none" => [], var text => element.Numbers(text) },
            DashOffset = element.Number("stroke-dashoffset", DashOffset),
            Cap = Choice(element, "stroke-linecap", Cap),
            Join = Choice(element, "stroke-linejoin", Join),
        };
    }

    /// <summary>The area that a stroke of the given width covers along the path.</summary>
    public SKPath Stroked(SKPath path, float width)
    {
        // Curves stay smooth up to this magnification.
        const float Resolution = 3;
        // The width is in the element's own coordinates, and the outline is transformed only
        // afterwards, so a stroke of 4 under scale(2) covers 8.
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width, StrokeCap = Cap, StrokeJoin = Join };
        // CreateDash needs an even count, so the list is doubled: 5 3 2 becomes 5 3 2 5 3 2, which
        // is how SVG repeats odd lists. An even list keeps its pattern.
        using var dashes = Dashes.Length == 0 ? null : SKPathEffect.CreateDash([.. Dashes, .. Dashes], DashOffset);
        pen.PathEffect = dashes;
        return pen.GetFillPath(path, Resolution) ?? new SKPath();
    }

    /// <summary>
    /// SVG's words are matched to Skia's enum members by name, ignoring case, so "bevel" gives
    /// SKStrokeJoin.Bevel.
    /// </summary>
    private static T Choice<T>(SvgElement element, string name, T inherited) where T : struct, Enum =>
        element[name] is not { } text ? inherited
        : Enum.TryParse(text, ignoreCase: true, out T value) ? value
        : throw element.Fault($"unknown {name} '{text}'");
}
