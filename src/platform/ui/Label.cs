using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>
/// Text in its object's rectangle, shrunk if need be to fit. Without a size it is one line that starts at the object.
/// </summary>
[Shorthand("label", nameof(Wording))]
public sealed class Label : Widget
{
    /// <summary>Setting it drops <see cref="Chinese"/>, which was the translation of the old text.</summary>
    public string Text
    {
        get => Engine.Language == Language.Chinese ? Chinese ?? Wording : Wording;
        set => (Wording, Chinese) = (value, null);
    }

    [SceneData] public string? Chinese { get; set; }

    [SceneData] public float FontSize { get; set; } = 56;
    [SceneData] public TextAlign Align { get; set; } = TextAlign.Centre;
    [SceneData] public Colour Outline { get; set; } = Colour.Clear;
    [SceneData] public float OutlineWidth { get; set; } = 6;
    [SceneData] public bool Wrap { get; set; }

    public override Area Bounds
    {
        get
        {
            if (Object.Size != Vector2.Zero) return Object.Rect;
            var size = new Vector2(Engine.Screen.X, FontSize * 1.6f);
            return Area.Around(new Vector2(Align == TextAlign.Left ? size.X / 2 : Align == TextAlign.Right
                ? -size.X / 2 : 0, 0), size);
        }
    }

    [SceneData] private string Wording { get; set; } = "";

    protected internal override int Look =>
        HashCode.Combine(HashCode.Combine(Text, FontSize, Align, Outline, OutlineWidth, Wrap), Object.Size, Object.Pivot);

    /// <summary>The outline spills over the box.</summary>
    protected internal override Area Reach
    {
        get
        {
            var box = Bounds;
            var spill = new Vector2(OutlineWidth + FontSize * 0.2f);
            return new Area(box.Min - spill, box.Max + spill);
        }
    }

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint)
    {
        painter.DrawText(Text, new TextStyle(FontSize, tint, Align, Outline, Outline.A > 0 ? OutlineWidth : 0, Wrap), Bounds, place);
    }
}
