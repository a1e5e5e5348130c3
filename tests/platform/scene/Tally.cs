using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Platform.Scene;

/// <summary>A renderer that fills a square of a given side, and counts how often it is drawn.</summary>
public sealed class Tally : Renderer
{
    [SceneData] public float Side { get; set; } = 100;

    public int Draws { get; private set; }

    public override Area Bounds => Area.Around(default, new Vector2(Side));

    protected internal override int Look => 0;

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint)
    {
        if (!painter.Surveying) Draws++;
        painter.FillArea(Bounds, place, tint);
    }
}
