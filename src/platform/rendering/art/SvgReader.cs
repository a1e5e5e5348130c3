/*
 * Walks a sprite's elements from its top group down and returns one Shape whose paths are all in
 * the sprite's space. Read passes style, swatch scope and matrix down through groups and uses,
 * Paint turns a basic element into filled paths, and Clip makes a similar walk for clip paths,
 * without styles. Both walks share the set of open elements, which stops links that run in a
 * circle. Sprite takes Swatches only after ReadSprite has finished.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>Turns one sprite's elements into shapes.</summary>
internal sealed class SvgReader
{
    private readonly HashSet<string> swatches = [];
    private readonly HashSet<XElement> open = [];

    /// <summary>The swatches that were asked for on the way.</summary>
    public IReadOnlySet<string> Swatches => swatches;

    public Shape ReadSprite(Atlas atlas, XElement group, IReadOnlyDictionary<string, Colour> chosen)
    {
        var scope = new SwatchScope(chosen, swatches);
        // The walk starts at the group, so the painting attributes of the file's root element are
        // laid in here for it to inherit.
        var style = new SvgStyle().Under(new SvgElement(atlas, atlas.Root), scope);
        return Read(new SvgElement(atlas, group), style, scope, Matrix3x2.Identity, isEntry: true);
    }

    private Shape Read(SvgElement element, SvgStyle style, SwatchScope scope, Matrix3x2 toSprite, bool isEntry = false)
    {
        // An element stays in the set only while it is being read, so it may be used many times
        // side by side but not inside itself.
        if (!open.Add(element.Xml)) throw element.Fault("this element uses itself");

        scope = scope.With(element, asDefaults: isEntry);
        style = style.Under(element, scope);
        toSprite = element.Transform() * toSprite;
        float opacity = element.Number("opacity", 1);

        // A lone fill or stroke can fade without the cost of a layer.
        bool isLone = element.Kind is not ("g" or "use") && !style.Tube && (style.Fill == null || style.Stroke == null);
        // The collection expressions run these lazy sequences at once, while the element is still
        // marked as open; run later, they would miss loops.
        List<Shape> shapes = element.Kind switch
        {
            "g" => [.. element.Children.Where(IsDrawn).Select(child => Read(child, style, scope, toSprite))],
            "use" => [Read(Target(element), style, scope, Offset(element) * toSprite, isEntry: true)],
            _ => [.. Paint(element, style, toSprite, isLone ? opacity : 1)],
        };
        open.Remove(element.Xml);

        // Paint has already worked the opacity into the colour, and it must not count twice.
        if (isLone) opacity = 1;
        var clip = element["clip-path"] is { } link and not "none" ? Clip(element.Follow(link), toSprite) : null;
        // A group or use that holds just one filled shape needs no layer either: at opacity 0.5, a
        // colour alpha of 0.8 simply becomes 0.4.
        if (shapes is [FilledShape only] && clip == null && opacity < 1) return only.Faded(opacity);
        return shapes.Count == 1 && clip == null && opacity >= 1 ? shapes[0] : new ShapeGroup(shapes, clip, opacity);
    }

    private static bool IsDrawn(SvgElement element) =>
        element.Kind is not ("defs" or "clipPath" or "linearGradient" or "radialGradient" or "title" or "desc");

    /// <summary>
    /// Matching on the local name accepts both href and xlink:href.
    /// </summary>
    private static SvgElement Target(SvgElement use) => use.Follow(
        use.Xml.Attributes().FirstOrDefault(each => each.Name.LocalName == "href")?.Value ?? throw use.Fault("href is missing"));

    private static Matrix3x2 Offset(SvgElement use) => Matrix3x2.CreateTranslation(use.Number("x"), use.Number("y"));

    private static IEnumerable<Shape> Paint(SvgElement element, SvgStyle style, Matrix3x2 toSprite, float opacity)
    {
        using var path = element.Outline();
        if (style.EvenOdd) path.FillType = SKPathFillType.EvenOdd;
        var box = path.TightBounds;
        // An outline without width or height has no area to fill, but can still be stroked below.
        if (style.Fill != null && box is { Width: > 0, Height: > 0 } && element.Kind != "line")
            yield return style.Fill.Apply(path, box, toSprite, opacity * style.FillOpacity);
        if (style.Stroke == null || style.StrokeWidth <= 0) yield break;

        if (style.Tube)
        {
            // The casing goes under the stroke and shows by InkWidth on each side: a stroke 20
            // wide gets a casing of 34. The element's own opacity is left out, since a tube is
            // never lone and its group fades both together.
            using var casing = style.Stroked(path, style.StrokeWidth + 2 * SvgStyle.InkWidth);
            yield return new SvgPaint(element.NamedColour("ink")).Apply(casing, box, toSprite, style.StrokeOpacity);
        }
        using var stroke = style.Stroked(path, style.StrokeWidth);
        yield return style.Stroke.Apply(stroke, box, toSprite, opacity * style.StrokeOpacity);
    }

    private SKPath Clip(SvgElement element, Matrix3x2 toSprite)
    {
        if (!open.Add(element.Xml)) throw element.Fault("this element uses itself");

        toSprite = element.Transform() * toSprite;
        SKPath path;
        if (element.Kind == "use")
        {
            path = Clip(Target(element), Offset(element) * toSprite);
        }
        else if (element.Kind is "clipPath" or "g")
        {
            // A clip without children becomes an empty path, which hides everything; Aggregate
            // without a seed would throw on an empty sequence.
            var parts = element.Children.Select(child => Clip(child, toSprite)).DefaultIfEmpty(new SKPath());
            path = parts.Aggregate((sum, part) => sum.Op(part, SKPathOp.Union) ?? sum);
        }
        else
        {
            path = element.Outline();
            if ((element["clip-rule"] ?? element["fill-rule"]) == "evenodd") path.FillType = SKPathFillType.EvenOdd;
            path.Transform(toSprite.ToSkia());
        }
        open.Remove(element.Xml);
        return path;
    }
}
