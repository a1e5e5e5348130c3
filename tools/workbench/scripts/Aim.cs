using System.Globalization;

namespace Mishap.Workbench.Scripts;

/// <summary>Where a step points: an entry of the level's lists, an object's name or path, or a screen pixel.</summary>
public sealed record Aim(string Text)
{
    public Vector2? Pixel { get; } =
        Text.Split(',') is [var x, var y] && Number(x) is { } across && Number(y) is { } up ? new Vector2(across, up) : null;

    public int? Item { get; } = Index(Text, "item");

    public int? Target { get; } = Index(Text, "target");

    public override string ToString() => Text;

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : null;

    private static int? Index(string text, string list) =>
        text.StartsWith(list, StringComparison.Ordinal)
        && int.TryParse(text.AsSpan(list.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : null;
}
