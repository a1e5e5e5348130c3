/*
 * Checks the painter by drawing on an Easel and reading single pixels, the whole picture or the
 * size of its image cache. The easel shows four units across at 50 pixels each, with y pointing
 * up, and 100 units of sprite art make one of them. Frame wipes the picture but keeps the painter,
 * so repeated frames let a sprite go from being drawn directly to being drawn from a cached image.
 */
using System.Diagnostics;
using Mishap.Platform.Rendering;
using SkiaSharp;

namespace Mishap.Tests.Rendering;

public sealed class PainterTests : IDisposable
{
    /// <summary>
    /// Art has y pointing down, so the yellow disc is centred 0.4 above the middle, wholly on top
    /// of the blue one.
    /// </summary>
    private const string Target = "<g id='it'><circle r='100' fill='blue'/><circle cy='-40' r='40' fill='#ffff00'/></g>";

    private static readonly Area Everything = Area.Around(default, new Vector2(4));

    private readonly Easel easel = new();

    public void Dispose() => easel.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 0.1f)]
    public void ASpriteIsTintedAndFadedAsOneFigureBeforeAndAfterItIsCached(float flip, float turn)
    {
        var sprite = easel.Sprite(Target);
        for (int frame = 0; frame < 8; frame++)
        {
            easel.Frame().DrawSprite(sprite, Matrix3x2.CreateScale(flip, 1) * Matrix3x2.CreateRotation(turn), new Colour(1, 0, 1, 0.5f));

            // Yellow times magenta is red, at half strength over white, with none of the blue beneath it.
            var seen = easel[0, 0.4f];
            Assert.Equal(255, seen.Red);
            Assert.InRange(seen.Green, 125, 130);
            Assert.InRange(seen.Blue, 125, 130);
        }
        // Shows that the later frames did reach the cached image; otherwise the loop would have
        // tested direct drawing alone.
        Assert.True(easel.Painter.CachedBytes > 0);
    }

    [Fact]
    public void AnImageMadeAsideTurnsUpInALaterFrameAndLooksTheSame()
    {
        var sprite = easel.Sprite(Target);
        var place = Matrix3x2.CreateTranslation(0.3f, 0.1f);
        for (int frame = 0; frame < 4; frame++) easel.Frame().DrawSprite(sprite, place, Colour.White);
        byte[] madeAtOnce = [.. easel.Pixels];

        using var aside = new Painter(makesImagesAside: true);
        var waited = Stopwatch.StartNew();
        do
        {
            easel.Frame(aside).DrawSprite(sprite, place, Colour.White);
            Thread.Sleep(1);
        } while (aside.CachedBytes == 0 && waited.Elapsed < TimeSpan.FromSeconds(10));
        // The image may have become ready after the last frame of the loop was drawn, so one more
        // frame is needed to be sure of comparing a picture that uses it.
        easel.Frame(aside).DrawSprite(sprite, place, Colour.White);

        Assert.True(aside.CachedBytes > 0, "the image should be ready within seconds");
        Assert.Equal(madeAtOnce, easel.Pixels);
    }

    [Fact]
    public void AScaleTweenMakesNoImageForEachFrame()
    {
        var sprite = easel.Sprite(Target);
        for (int frame = 0; frame < 60; frame++)
            easel.Frame().DrawSprite(sprite, Matrix3x2.CreateScale(1 + frame / 100f), Colour.White.WithAlpha(0.5f));

        // Allows two images of 204 by 204 pixels at 4 bytes, 332,928 in all. The sprite is 100
        // pixels wide at scale 1, so an image for each of the 60 frames would take at least
        // 2,400,000.
        Assert.InRange(easel.Painter.CachedBytes, 1, 2 * 204 * 204 * 4);
    }

    [Fact]
    public void NineSlicesKeepTheirBorder()
    {
        var sprite = easel.Sprite("""
            <g id='it' data-slice='20 20 20 20'>
              <rect width='60' height='60' fill='red'/><rect x='20' y='20' width='20' height='20' fill='blue'/>
            </g>
            """);

        easel.Frame().DrawSized(sprite, Matrix3x2.Identity, new Area(new Vector2(-1.5f, 0), new Vector2(1.5f, 1)), Colour.White);

        // The border is 20 units of art, or 0.2, so on the right it runs from 1.3 to 1.5 and at
        // the top from 0.8 to 1. Plain stretching would widen it to a third of the area and turn
        // 1.25 and 0.75 red.
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.White], new[] { easel[1.25f, 0.5f], easel[1.35f, 0.5f], easel[1.55f, 0.5f] });
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.White], new[] { easel[0, 0.75f], easel[0, 0.85f], easel[0, 1.05f] });
    }

    /// <summary>
    /// A tile is one unit wide, red then blue. With the left edge at -1.5 or -100000.5 a tile
    /// starts at -0.5, so -0.35 is red and 0.15 blue. The huge widths would never finish if tiles
    /// out of view were drawn, and a width of zero or less gives none.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 1e7f, true)]
    [InlineData(-100000.5f, 1.5f, true)]
    [InlineData(-1.5f, -1.5f, false)]
    [InlineData(-1.5f, -1e7f, false)]
    public void ATiledAreaOfAnyWidthDrawsTheTilesInViewAndOneBelowZeroNothing(float from, float to, bool draws)
    {
        var sprite = easel.Sprite("<g id='it'><rect width='50' height='100' fill='red'/><rect x='50' width='50' height='100' fill='blue'/></g>");
        var area = new Area(new Vector2(from, 0), new Vector2(to, 1));

        easel.Frame().DrawTiled(sprite, Matrix3x2.Identity, area, Colour.White);

        // The tiles are counted from the area's own left edge, wherever that is.
        var (red, blue) = draws ? (SKColors.Red, SKColors.Blue) : (SKColors.White, SKColors.White);
        Assert.Equal([red, blue, SKColors.White], new[] { easel[-0.35f, 0.5f], easel[0.15f, 0.5f], easel[0.15f, -0.5f] });
    }

    [Fact]
    public void ClipsCombineAndTheWedgeRunsClockwiseFromTheTop()
    {
        var painter = easel.Frame();
        // A quarter wedge leaves the upper right, and the second clip takes the sprite's disc out
        // of it. The white points lie inside the disc, to the upper left and to the lower right.
        // Each push needs its own Pop.
        painter.PushWedge(Everything, Matrix3x2.Identity, 0.25f);
        painter.PushClip(easel.Sprite(Target), Matrix3x2.Identity, outside: true);
        painter.FillArea(Everything, Matrix3x2.Identity, Colour.Black);
        painter.Pop();
        painter.Pop();

        Assert.Equal(SKColors.Black, easel[1.9f, 1.9f]);
        Assert.All([easel[0.2f, 0.4f], easel[-1.5f, 1.5f], easel[1.5f, -1.5f]], seen => Assert.Equal(SKColors.White, seen));
    }

    [Theory]
    [InlineData("A title much too long for its box", false)]
    [InlineData("A title much too long for its box", true)]
    [InlineData("第12关：搬家的日子到了，小心头顶", true)]
    public void TextShrinksToStayInItsBox(string text, bool wrap)
    {
        var style = new TextStyle(1, Colour.Black, Wrap: wrap);
        easel.Frame().DrawText(text, style, Area.Around(default, new Vector2(2)), Matrix3x2.Identity);

        // One step for each pixel, so no ink is missed. The box reaches 1 from the middle; the
        // lower bounds show that the text is not shrunk more than it needs, and the height tells
        // one line from several. The Chinese text has no spaces, so it has to break between
        // characters.
        var steps = Enumerable.Range(-99, 198).Select(step => step / 50f).ToList();
        var inked = steps.SelectMany(x => steps.Select(y => new Vector2(x, y))).Where(at => easel[at.X, at.Y].Red < 200).ToList();
        Assert.InRange(inked.Max(at => Math.Abs(at.X)), 0.6f, 1.05f);
        Assert.InRange(inked.Max(at => Math.Abs(at.Y)), wrap ? 0.4f : 0, wrap ? 1.05f : 0.2f);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var sprite = easel.Sprite(Target);
        int allocating = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var painter = easel.Frame();
            painter.PushClip(Everything, Matrix3x2.Identity, radius: 0.5f);
            painter.DrawSprite(sprite, Matrix3x2.Identity, new Colour(1, 0, 0));
            painter.DrawSprite(sprite, Matrix3x2.CreateRotation(frame + 1), Colour.White);
            painter.DrawText("Fading", new TextStyle(1, Colour.Black.WithAlpha(1 - frame / 50f)), Everything, Matrix3x2.Identity);
            painter.Pop();
            // The first 20 frames may allocate while caches fill. The angle and the text's opacity
            // change with each frame, so neither may cost memory once the painter is warm.
            if (frame >= 20 && GC.GetAllocatedBytesForCurrentThread() > before) allocating++;
        }
        // The runtime now and then charges a thread for work of its own; the painter's would show in every frame.
        Assert.InRange(allocating, 0, 3);
    }

    [Fact]
    public void TheCacheLetsGoOfWhatWasUsedLeastRecently()
    {
        List<string> released = [];
        var cache = new RecentCache<int, string>(budget: 10, released.Add);
        cache.Add(1, "old but used", 4);
        cache.Add(2, "idle", 4);
        // Finding 1 makes 2 the least recently used. Adding 3 brings the total to 12, over the
        // budget of 10, so 2 is released and 8 remain.
        cache.Find(1);
        cache.Add(3, "new", 4);

        Assert.Equal(["idle"], released);
        Assert.Equal(8, cache.Bytes);
    }
}
