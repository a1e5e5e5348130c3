using Mishap.Platform.Rendering;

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
}
