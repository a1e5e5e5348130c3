/*
 * Turns a string into a shape that fits a box, working at font size Typefaces.Em and returning the
 * scale to the box's units. Set returns a kept block or calls Fit, which breaks the text with
 * Lines, shrinks it as needed and joins the letters with Draw. Breaking and aligning share Width,
 * so they agree.
 */
using System.Text;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>Breaks text into lines, fits it to a box and keeps the result as a shape.</summary>
internal sealed class Typesetter(Typefaces typefaces)
{
    private const float LineHeight = 1.2f * Typefaces.Em, CapitalHeight = 0.7f * Typefaces.Em, ShrinkStep = 0.94f;
    private const int Budget = 4 << 20, BytesPerLetter = 4096, MostShrinkSteps = 30, FirstIdeograph = 0x2E80;
    private const string NeverFirstInLine = "，。！？、：；）》”…";

    private readonly RecentCache<(string, TextStyle, Vector2), Block> blocks = new(Budget);

    public Block Set(string text, in TextStyle style, Vector2 box)
    {
        // The key leaves out the colour's alpha, so fading text keeps using one opaque block.
        var key = (Text: text, Style: style with { Colour = style.Colour.WithAlpha(1) }, Box: box);
        return blocks.Find(key) ?? blocks.Add(key, Fit(text, key.Style, box), (text.Length + 1) * BytesPerLetter);
    }

    private Block Fit(string text, TextStyle style, Vector2 box)
    {
        // A side of zero or less sets no limit.
        var room = new Vector2(box.X > 0 ? box.X : float.PositiveInfinity, box.Y > 0 ? box.Y : float.PositiveInfinity);
        float scale = style.Size / Typefaces.Em;
        // Wrapped text is broken afresh at each smaller scale, as more then fits on a line; after
        // 30 steps it is simply squeezed. Unwrapped text settles at once: 800 units at size 50 are
        // 400 wide, so a box 300 wide gives fit 0.75 and scale 0.375.
        for (int step = 0; ; step++, scale *= ShrinkStep)
        {
            var lines = Lines(text, style.Wrap ? room.X / scale : float.PositiveInfinity);
            var size = new Vector2(lines.Max(Width), (lines.Count - 1) * LineHeight + Typefaces.Em) * scale;
            float fit = Math.Min(1, Math.Min(room.X / size.X, room.Y / size.Y));
            bool isSettled = fit >= 1 || !style.Wrap || step == MostShrinkSteps;
            if (isSettled) return new Block(Draw(lines, style), scale * fit, size * fit);
        }
    }

    private List<string> Lines(string text, float width)
    {
        List<string> lines = [];
        foreach (string paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            string line = "";
            foreach (string word in Words(paragraph))
            {
                // The space at a break is not counted. A word wider than the line stays whole, and
                // Fit shrinks it.
                if (line.Length > 0 && Width((line + word).TrimEnd()) > width)
                {
                    lines.Add(line.TrimEnd());
                    line = "";
                }
                line += word;
            }
            // Added even when empty, so blank lines keep their height and Fit has a line to
            // measure.
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Cuts after spaces and around ideographs.</summary>
    private static IEnumerable<string> Words(string text)
    {
        int start = 0;
        for (int at = 1; at < text.Length; at++)
        {
            bool mayBreak = text[at - 1] is ' ' or >= (char)FirstIdeograph || text[at] >= FirstIdeograph;
            // Spaces and closing marks stay with what precedes them, and surrogate pairs stay
            // whole: "去吧！go" gives "去", "吧！" and "go".
            if (!mayBreak || text[at] == ' ' || char.IsLowSurrogate(text[at]) || NeverFirstInLine.Contains(text[at])) continue;
            yield return text[start..at];
            start = at;
        }
        yield return text[start..];
    }

    private float Width(string line) => line.EnumerateRunes().Sum(rune => typefaces[rune].Advance);

    private Shape Draw(List<string> lines, TextStyle style)
    {
        using var builder = new SKPathBuilder();
        // Centres the capitals on y = 0: one line has its baseline at 35, two at -25 and 95.
        float y = (CapitalHeight - (lines.Count - 1) * LineHeight) / 2;
        foreach (string line in lines)
        {
            float x = style.Align switch { TextAlign.Left => 0, TextAlign.Right => -Width(line), _ => -Width(line) / 2 };
            foreach (Rune rune in line.EnumerateRunes())
            {
                builder.AddPath(typefaces[rune].Path, x, y);
                x += typefaces[rune].Advance;
            }
            y += LineHeight;
        }

        var path = builder.Detach();
        var letters = new FilledShape(path, style.Colour);
        if (style.OutlineWidth <= 0 || style.Outline.A <= 0) return letters;

        // Doubled because half the stroke lies inside the letters. Width 2 at size 50 gives 8
        // units.
        var outline = new SvgStyle().Stroked(path, 2 * style.OutlineWidth * Typefaces.Em / style.Size);
        return new ShapeGroup([new FilledShape(outline, style.Outline), letters]);
    }

    /// <summary>
    /// Text drawn about the point that it is aligned to, the scale that brings it to the box's units, and its size there.
    /// </summary>
    public sealed record Block(Shape Shape, float Scale, Vector2 Size);
}
