namespace Mishap.Platform.Rendering;

/// <summary>How text looks. The size and the outline's width are in the units of its box; the colour's alpha fades both.</summary>
public readonly record struct TextStyle(
    float Size, Colour Colour, TextAlign Align = TextAlign.Centre, Colour Outline = default, float OutlineWidth = 0, bool Wrap =
        false);
