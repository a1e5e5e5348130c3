using System.Globalization;

namespace Mishap.Workbench.Scripts;

/// <summary>
/// Where a step points: an entry of the level's lists, an object's name or path, or a screen pixel. A name or an entry
/// may end in <c>#N</c>, the Nth live object of that name in the order of the tree, counted from 1, for clones.
/// </summary>
public sealed record Aim(string Text)
{
    public Vector2? Pixel { get; } =
        Text.Split(',') is [var x, var y] && Number(x) is { } across && Number(y) is { } up ? new Vector2(across, up) : null;

    /// <summary>The aim without its copy number.</summary>
    public string Name { get; } = CopyOf(Text) == null ? Text : Text[..Text.LastIndexOf('#')];

    /// <summary>Which of the live objects of the name, from 1; none for the usual choice.</summary>
    public int? Copy { get; } = CopyOf(Text);

    public int? Item => Index(Name, "item");

    public int? Target => Index(Name, "target");

    public override string ToString() => Text;

    private static int? CopyOf(string text) =>
        text.LastIndexOf('#') is var mark and > 0
        && int.TryParse(text.AsSpan(mark + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int copy) && copy > 0
            ? copy
            : null;

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : null;

    private static int? Index(string text, string list) =>
        text.StartsWith(list, StringComparison.Ordinal)
        && int.TryParse(text.AsSpan(list.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : null;
}
