/*
 * Checks that drawing and pointer input use inverse mappings between the game's screen and a
 * letterboxed window.
 */
using Mishap.Desktop;

namespace Mishap.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(1000, 960, 230, 0)]
    [InlineData(540, 1201, 0, 120)]
    public void ThePointerLandsOnWhatIsDrawnUnderIt(int width, int height, int left, int top)
    {
        var box = Letterbox.Fit(new Vector2(1080, 1920), new Vector2(width, height));
        // Each window scales by one half; 1000 wide leaves 460 spare, hence 230 at the left.
        Vector2 onScreen = new(270, 1440), inWindow = new(left + 135, top + 720);

        Assert.Equal(inWindow, Vector2.Transform(onScreen, box.ScreenToWindow));
        Assert.Equal(onScreen, box.ToScreen(inWindow));
    }
}
