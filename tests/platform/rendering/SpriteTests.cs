/*
 * Checks how vector art becomes a sprite: which faults it raises, what bounds it reports and how
 * its swatches are coloured. The tests take their art from one Easel, whose Sprite reads a piece
 * of markup and whose indexer gives the colour drawn at a point in units. The swatch test also
 * goes through Sprite.Read, which can recolour the art that scene data refers to by name.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Tests.Rendering;

public sealed class SpriteTests : IDisposable
{
    private readonly Easel easel = new();

    public void Dispose() => easel.Dispose();

    [Theory]
    [InlineData("<text/>", "<text>")]
    [InlineData("<circle r='big'/>", "should be a number")]
    [InlineData("<circle r='5' fill='mauve'/>", "mauve")]
    [InlineData("<circle r='5' fill='$coat'/>", "no default")]
    [InlineData("<circle r='5' fill='url(#sky)'/>", "#sky")]
    [InlineData("<circle r='5' class='bold'/>", "unknown class")]
    [InlineData("<circle r='5' transform='rotate(1 2)'/>", "transform")]
    [InlineData("<path d='M0 0L5'/>", "path")]
    [InlineData("<use href='#it'/>", "uses itself", 2)]
    [InlineData("<g id='it'/>", "twice")]
    [InlineData("<circle r=5/>", "token")]
    public void MalformedArtIsAFaultAtItsLine(string element, string problem, int line = 3)
    {
        var fault = Assert.Throws<DataException>(() => easel.Sprite($"<g id='it'>\n{element}</g>"));

        Assert.Equal(("art/test.svg", line), (fault.File, fault.Line));
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void BoundsAreInUnitsWithYUpAndTakeInOutlinesAndTransforms()
    {
        var sprite = easel.Sprite(
            "<g id='it' transform='translate(100) scale(2)'><rect class='ink' y='-50' width='20' height='50'/></g>");

        // At 100 pixels to the unit, the rectangle scaled by 2 and moved by 100 spans 1 to 1.4
        // across and 0 to 1 up. The ink outline adds 0.07 on each side.
        Assert.InRange(Vector2.Distance(new Vector2(0.93f, -0.07f), sprite.Bounds.Min), 0, 0.001f);
        Assert.InRange(Vector2.Distance(new Vector2(1.47f, 1.07f), sprite.Bounds.Max), 0, 0.001f);
    }

    [Fact]
    public void ASwatchReachesIntoOtherFilesUnlessTheUseFixesIt()
    {
        easel.Folder.Write("art/kit.svg", "<svg data-coat='red'><g id='dot'><circle r='40' fill='$coat'/></g></svg>");
        var plain = easel.Sprite("<g id='it'><use href='kit/dot' x='-100'/><use href='kit/dot' x='100' data-coat='blue'/></g>");
        // Setting coat replaces the red default in the left dot, while the right one keeps the
        // blue fixed by its use.
        var green = Sprite.Read(Yaml.Parse("{from: test/it, coat: '#00ff00'}"), easel.Resources);

        easel.Frame().DrawSprite(green, Matrix3x2.Identity, Colour.White);
        Assert.Equal((SKColors.Lime, SKColors.Blue), (easel[-1, 0], easel[1, 0]));
        easel.Frame().DrawSprite(plain, Matrix3x2.Identity, Colour.White);
        Assert.Equal(SKColors.Red, easel[-1, 0]);
        Assert.Throws<DataException>(() => Sprite.Read(Yaml.Parse("{from: test/it, hat: red}"), easel.Resources));
    }
}
