/*
 * Checks the order in which renderers are drawn and how much drawing the engine can spare. One
 * test inspects the DrawList directly; the others step the engine with a painter and count draws
 * through Tally, which leaves out the passes in which the painter is surveying. Where a picture is
 * kept from frame to frame, the result is judged by those counts and, for a sliding layer, against
 * the same scene drawn whole.
 */
using Mishap.Platform.Rendering;
using SkiaSharp;

namespace Mishap.Tests.Platform.Scene;

public sealed class DrawOrderTests : Stage
{
    [Fact]
    public void RenderersSortByGroupThenOrderThenDepthThenTreeAndMasksCoverAllBelowThem()
    {
        // The group puts level as a whole at 1, between beneath at 0 and on_top at 2, so the 99 of
        // high counts only inside it. There, order beats depth: low comes first at -5 though it is
        // nearest the camera. Near follows first and second because it is closer than they are,
        // and those two keep their order in the tree.
        Build("""
            children:
              on_top: {<<: &apple {sprite: props/food/apple}, order: 2}
              level:
                group: 1
                size: 4
                Mask: {}
                children:
                  high: {<<: *apple, order: 99, ignoresMasks: true}
                  near: {<<: *apple, at: [0, 0, -1]}
                  first: *apple
                  second: *apple
                  low: {<<: *apple, order: -5, at: [0, 0, -3]}
                  switched_off: {<<: *apple, visible: false}
              beneath: *apple
            """);
        var list = new DrawList();
        list.Gather(Engine.Root, Engine.Camera.View);

        Assert.Equal(
            ["beneath", "low in level", "first in level", "second in level", "near in level", "high", "on_top"],
            list.Entries.Select(entry => entry.Renderer!.Object.Name + (entry.Setting.Mask is { } mask ? $" in {mask.Object.Name}" : "")));
    }

    [Theory]
    [InlineData("Tally: {opaque: true}", false)]
    [InlineData("Tally: {}", true)]
    [InlineData("Tally: {opaque: true, alpha: 0.5}", true)]
    [InlineData("Tally: {opaque: true, side: 1}", true)]
    [InlineData("turn: 10, Tally: {opaque: true}", true)]
    [InlineData("opacity: 0.9, Tally: {opaque: true}", true)]
    public void NothingIsDrawnBehindAnOpaqueCoverOverTheWholeView(string cover, bool beneathIsDrawn)
    {
        // Stands behind the cover and counts its draws. A cover hides it only when it is opaque,
        // fully visible, large enough and unturned; a square of side 100 turned by 10 degrees
        // would still fill the view, yet what is beneath is then drawn.
        var beneath = Build("{Tally: {}}").Get<Tally>()!;
        Build($"{{order: 1, {cover}}}");
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var painter = new Painter();
        painter.Begin(surface.Canvas, Matrix3x2.CreateScale(54 / Engine.Screen.X));
        Engine.Step(painter);

        Assert.Equal(beneathIsDrawn, beneath.Draws > 0);
    }

    [Fact]
    public void TheBackOfASceneThatHoldsStillIsKeptAsAPictureUnderWhatMoves()
    {
        var back = Build("{Tally: {side: 20}}").Get<Tally>()!;
        var mover = Build("{order: 1, Tally: {side: 1}}");
        var moves = mover.Get<Tally>()!;
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var painter = new Painter();
        int backDrawsOnceSettled = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // Shifts between -1, 0 and 1, so the mover is in a new place in every frame and has to
            // be drawn 60 times.
            mover.LocalPosition = new Vector3(frame % 3 - 1, 0, 0);
            // In the first frame the surface holds nothing from an earlier one, so there is
            // nothing to retain.
            painter.Begin(surface.Canvas, Matrix3x2.CreateScale(54 / Engine.Screen.X), retains: frame > 0, SKColors.Black);
            Engine.Step(painter);
            if (frame == 30) backDrawsOnceSettled = back.Draws;
        }

        Assert.Equal(60, moves.Draws);
        // How often the back is drawn while the engine settles is left open; from frame 30 on it
        // must not be drawn again.
        Assert.Equal(backDrawsOnceSettled, back.Draws);
    }

    [Fact]
    public void ALayerThatSlidesIsLaidDownWholeAndWhatChangesWithinItIsDrawnAgain()
    {
        Build("{Tally: {side: 20, tint: '#333344'}}");
        var layer = Build("{CachedLayer: {}, children: {still: {order: 1, Tally: {side: 1}}, blinks: {order: 1, at: [2, 0], Tally: {side: 1}}}}");
        var still = layer.Children[0].Get<Tally>()!;
        var blinks = layer.Children[1].Get<Tally>()!;
        using SKSurface kept = SKSurface.Create(new SKImageInfo(54, 96)), whole = SKSurface.Create(new SKImageInfo(54, 96));
        using Painter retaining = new(), plain = new();
        // The retaining and the plain painter share this scale, so their surfaces can be compared
        // pixel by pixel.
        var toPixels = Matrix3x2.CreateScale(54 / Engine.Screen.X);
        for (int frame = 0; frame < 24; frame++)
        {
            // A fifth of a unit is one pixel here.
            layer.LocalPosition = new Vector3(frame / 2 * 0.2f, 0, 0);
            // The tint changes on two frames out of three and the layer moves on every second one,
            // so the run includes frames with either change, both or neither.
            blinks.Tint = frame % 3 == 0 ? Colour.White : new Colour(1, 0.4f, 0.2f);
            retaining.Begin(kept.Canvas, toPixels, retains: frame > 0, SKColors.Black);
            Engine.Step(retaining);

            whole.Canvas.Clear(SKColors.Black);
            plain.Begin(whole.Canvas, toPixels);
            // Draws the state the step has just left, without advancing it, as the reference for
            // the retained picture.
            Engine.Draw(plain);
            Assert.True(Same(kept, whole), $"frame {frame} differs from the scene drawn whole");
        }

        // The plain painter accounts for 24 draws, one a frame. The single one left over is the
        // retaining painter's, made when the layer was first laid down.
        Assert.Equal(1, still.Draws - 24);
    }

    /// <summary>
    /// Compares raw bytes and lets a colour channel differ by up to 2 levels of 255. Both surfaces
    /// must have the same size and pixel format, as the length of the first bounds the loop for
    /// both.
    /// </summary>
    private static bool Same(SKSurface one, SKSurface other)
    {
        using SKImage a = one.Snapshot(), b = other.Snapshot();
        using SKBitmap left = SKBitmap.FromImage(a), right = SKBitmap.FromImage(b);
        ReadOnlySpan<byte> x = left.GetPixelSpan(), y = right.GetPixelSpan();
        for (int i = 0; i < x.Length; i++)
        {
            if (Math.Abs(x[i] - y[i]) > 2) return false;
        }
        return true;
    }
}
