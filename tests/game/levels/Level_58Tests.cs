using Mishap.Game.Levels;
using Mishap.Game.LevelScene;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_58Tests
{
    [Theory]
    [InlineData("item0", "C-xiangjiao")]
    [InlineData("item1", "fangdajing")]
    public void WhatHeHoldsRidesOnHisSlotsFrameByFrameAndComesBackAfterARefusedDrop(string item, string slot)
    {
        var session = Session.AtLevel(58);
        var level = session.Engine.Root.Find("Level_58")!;
        var man = level.Find("man")!;
        var thing = level.Require<QV_Level_58>().itemTrans_canMove_list[item == "item0" ? 0 : 1];
        // The slot is read on the actor's own skeleton, so that its transform is the actor's, mirror and all.
        var bones = man.Require<Skeleton>();
        Assert.Same(man.FirstBelow<Skeleton>(), bones);

        for (int frame = 0; frame < 120; frame++)
        {
            var (at, turn) = (bones.SlotPosition(slot), bones.SlotRotation(slot));
            session.Step();
            Assert.True(Vector3.Distance(thing.Position, at) < 0.001f, $"frame {frame}: {thing.Position} is not {at}");
            Assert.Equal(turn - 90, thing.Rotation, 0.01f);
        }

        // Let go over open water, it goes back to his hand on the next frame, not to where it lay at start-up.
        session.Play($"drag {item} 100,1500 0.3", "wait 0.05");
        Assert.True(Vector3.Distance(thing.Position, bones.SlotPosition(slot)) < 0.05f);
        Assert.Empty(session.Engine.Log.Errors);
    }

    [Fact]
    public void FireEventsBeyondTheLastFireLightNothingAndBreakNothing()
    {
        var session = Session.AtLevel(58);
        var level = session.Engine.Root.Find("Level_58")!;
        var script = level.Require<QV_Level_58>();
        var fires = level.Find("fires")!.Children;

        for (int call = 0; call < fires.Count + 3; call++) script.PlayFireEffect();
        session.Wait(1.5f);

        Assert.Empty(session.Engine.Log.Errors);
        // Fire 0 is the bench's, for the harmless reaction; the events take the others in turn.
        Assert.False(fires[0].Require<QV_Tag>().Skeleton.Visible);
        Assert.All(fires.Skip(1), fire => Assert.True(fire.Require<QV_Tag>().Skeleton.Visible));
    }

    [Fact]
    public void TheWaterKeepsCoveringTheViewAndTheWakeKeepsGrowing()
    {
        var session = Session.AtLevel(58);
        var level = session.Engine.Root.Find("Level_58")!;
        var strips = new[] { level.Find("strip_a")!, level.Find("strip_b")! };
        var wake = level.Find("wake")!.Require<SpriteRenderer>();
        float startWidth = wake.DrawnSize!.Value.X;
        float before = strips[0].Position.X;

        session.Wait(1);
        // The holder is mirrored and the speed positive: the water travels right, and the boat reads as heading left.
        Assert.True(strips[0].Position.X > before);
        for (int second = 0; second < 20; second++)
        {
            session.Wait(1);
            foreach (float x in new[] { -5.1f, 0, 5.1f })
                Assert.Contains(strips, strip => MathF.Abs(strip.Position.X - x) < 6.3f);
        }
        // A step of speed x 0.005 (0.025 at the scene's speed of 5) on each pass of a 0.02 s wait, which lasts two
        // frames at 60 a second: 21 s make about 630 steps.
        Assert.InRange(wake.DrawnSize!.Value.X - startWidth, 600 * 0.025f, 660 * 0.025f);
    }
}
