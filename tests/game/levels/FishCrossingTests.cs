using Mishap.Platform.Physics;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Tweening;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class FishCrossingTests
{
    /// <summary>
    /// A fish let go swims on to ten units past the edge, far outside its own stage and over its neighbour's: it must
    /// be clipped by its own level's mask, and neither level may pick it up there.
    /// </summary>
    [Fact]
    public void AFishBeyondTheFarEdgeIsClippedAndCannotBePickedFromTheNextLevel()
    {
        const int level = 68;
        var session = Session.AtLevel(level, slot: 1);
        var engine = session.Engine;
        var here = engine.Root.Find($"Level_{level}")!;
        var fish = here.Find("school")!.Children[0];
        fish.Show();
        session.Step();

        var slots = here.Parent!.Parent!;
        var next = slots.Children.Select(slot => slot.Children.FirstOrDefault()).First(other => other != null && other != here)!;
        // Over the middle of the next level's stage, where a fish that swam 19 units out would be drawn.
        fish.Position = fish.Position with { X = next.Position.X, Y = next.Position.Y };
        fish.KillTweens();

        var list = new DrawList();
        list.Gather(engine.Root, new Area(new Vector2(-1000, -1000), new Vector2(1000, 1000)));
        var mine = here.Require<Mask>();
        var entries = list.Entries.Where(entry => entry.Renderer!.Object.IsWithin(fish)).ToList();
        Assert.NotEmpty(entries);
        Assert.All(entries, entry => Assert.Same(mine, entry.Setting.Mask));

        engine.Camera.Object.Position = engine.Camera.Object.Position with { X = next.Position.X, Y = next.Position.Y };
        var pixel = engine.Camera.WorldToScreen(fish.Position);
        Assert.Null(engine.Physics.Cast(pixel, Layer.Item, within: next));
    }
}
