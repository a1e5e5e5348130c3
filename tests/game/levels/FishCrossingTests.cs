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
    [Theory]
    [InlineData(68)]
    [InlineData(69)]
    public void AFishBeyondTheFarEdgeIsClippedAndCannotBePickedFromTheNextLevel(int level)
    {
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

    /// <summary>
    /// A fish that no rule takes goes back to where it was caught, not to where the finger let it go, and swims from
    /// there out past the far edge, facing its way.
    /// </summary>
    [Theory]
    [InlineData(68)]
    [InlineData(69)]
    public void ARefusedFishGoesBackToWhereItWasCaughtAndSwimsOut(int level)
    {
        var session = Session.AtLevel(level);
        var fish = session.Engine.Root.Find($"Level_{level}")!.Find("school")!.Children[1];
        Assert.True(session.WaitFor(() => fish.IsShown && Math.Abs(fish.Position.X) < 2, seconds: 20));

        session.Play("press item1");
        var caught = fish.Position;
        session.Play("move 200,1100 0.4", "release");
        session.Step();

        Assert.InRange(Vector3.Distance(fish.Position, caught), 0, 0.2f);
        float startX = fish.LocalPosition.X, facing = fish.LocalScale.X;
        Assert.Equal(startX < 0 ? 1 : -1, facing);
        // Just before the end of that one swim it is nearly ten units past the far edge, out of sight.
        session.Wait(4.9f);
        Assert.Equal(startX < 0 ? 19 : -19, fish.LocalPosition.X, 1f);
    }
}
