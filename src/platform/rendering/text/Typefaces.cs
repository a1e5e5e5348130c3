using System.Collections.Concurrent;
using System.Text;
using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>The letters of the game's two fonts. The large Chinese one is opened only when a letter needs it.</summary>
internal sealed class Typefaces
{
    /// <summary>The font size at which letters are measured and outlined.</summary>
    public const float Em = 100;

    private readonly Lazy<SKFont> latin, chinese;
    private readonly ConcurrentDictionary<Rune, Letter> letters = new();
    private readonly Lock fontInUse = new();

    private Typefaces(ResourceLibrary resources)
    {
        latin = new(() => Open("fonts/LilitaOne.ttf", resources, embolden: false));

        // Its strokes are much thinner than those of the Latin letters that it stands beside.
        chinese = new(() => Open("fonts/ZCOOLKuaiLe.ttf", resources, embolden: true));
    }

    public Letter this[Rune rune] => letters.TryGetValue(rune, out var letter) ? letter : letters.GetOrAdd(rune, Outline(rune));

    public static Typefaces Of(ResourceLibrary resources) => resources.Cached("fonts", () => new Typefaces(resources));

    private static SKFont Open(string file, ResourceLibrary resources, bool embolden)
    {
        var typeface = SKTypeface.FromFile(resources.FullPath(file))
            ?? throw new DataException(file, 0, "cannot be read as a font");
        return new SKFont(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Embolden = embolden };
    }

    private Letter Outline(Rune rune)
    {
        lock (fontInUse)
        {
            var font = latin.Value.ContainsGlyph(rune.Value) ? latin.Value : chinese.Value;
            string text = rune.ToString();
            return new Letter(font.GetTextPath(text, SKPoint.Empty), font.MeasureText(text));
        }
    }

    /// <summary>A letter's outline from the start of its baseline, and how far it moves the pen.</summary>
    public sealed record Letter(SKPath Path, float Advance);
}
