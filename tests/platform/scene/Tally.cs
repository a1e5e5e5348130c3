using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Platform.Scene;

/// <summary>A renderer that counts how often it is drawn, over a square of a given side.</summary>
public sealed class Tally : Renderer
{
    [SceneData] public float Side { get; set; } = 100;

    public int Draws { get; private set; }

    public override Area Bounds => Area.Around(default, new Vector2(Side));

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint) => Draws++;
}
