using System.Globalization;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Rendering;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1) : IResource<Colour>
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(1, 1, 1, 0);

    private const string PaletteFile = "art/palette.yaml";

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The tone of this colour on the side away from the light: darker, richer and a little cooler.</summary>
    public Colour Shade() => new(MathF.Pow(R, 1.15f) * 0.88f, MathF.Pow(G, 1.15f) * 0.84f, MathF.Pow(B, 1.15f) * 0.89f, A);

    /// <summary>The tone of a highlight on this colour.</summary>
    public Colour Light() => Lerp(this, White.WithAlpha(A), 0.35f);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour? FromHex(string text)
    {
        if (!text.StartsWith('#')) return null;
        string digits = text.Length == 4 ? string.Concat(text[1..].Select(digit => $"{digit}{digit}")) : text[1..];
        if (digits.Length == 6) digits += "ff";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits)) return null;
        return new Colour((bits >> 24) / 255f, (byte)(bits >> 16) / 255f, (byte)(bits >> 8) / 255f, (byte)bits / 255f);
    }

    /// <summary>A hex colour or a name from the palette.</summary>
    public static Colour Read(DataNode node, ResourceLibrary resources) =>
        FromHex(node.Text)
        ?? FromHex(resources.Document(PaletteFile)[node.Text]?.Text ?? "")
        ?? throw node.Fault($"{node} is neither a hex colour nor in {PaletteFile}");
}
