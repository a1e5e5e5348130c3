using Mishap.Platform.Rendering;
using SkiaSharp;

namespace Mishap.Tests.Platform.Scene;

public sealed class DrawOrderTests : Stage
{
    [Fact]
    public void RenderersSortByGroupThenOrderThenDepthThenTreeAndMasksCoverAllBelowThem()
    {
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
            mover.LocalPosition = new Vector3(frame % 3 - 1, 0, 0);
            painter.Begin(surface.Canvas, Matrix3x2.CreateScale(54 / Engine.Screen.X), retains: frame > 0, SKColors.Black);
            Engine.Step(painter);
            if (frame == 30) backDrawsOnceSettled = back.Draws;
        }

        Assert.Equal(60, moves.Draws);
        Assert.Equal(backDrawsOnceSettled, back.Draws);
    }
}
