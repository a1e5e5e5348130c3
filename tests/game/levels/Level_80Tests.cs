using Mishap.Game.Levels;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_80Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheWormOnTheHookRidesTheHookBoneThroughTheHeaveAndTheFallInEverySlot(int slot)
    {
        var session = Session.AtLevel(80, slot);
        var level = session.Engine.Root.FirstBelow<QV_Level_80>()!.Object;
        var man = level.Find("man")!;
        var worm = level.Find("worm")!;
        var rig = man.Require<Skeleton>();
        // One skeleton, on the actor's own object: the bone is read through the transform of the man.
        Assert.Same(man.FirstBelow<Skeleton>(), rig);
        var offset = new Vector3(0, -0.2f, 0);

        session.Play("wait 0.5", "drag item1 target1", "until routine DeathIE");
        var seen = new List<Vector3>();
        for (int frame = 0; frame < 240; frame++)
        {
            // The per-frame step runs before the skeletons advance, so it reads the pose that is on screen.
            var at = rig.SlotPosition("yu");
            session.Step();
            Assert.True(Vector3.Distance(worm.Position, at + offset) < 0.001f, $"frame {frame}: {worm.Position} is not {at + offset}");
            seen.Add(worm.Position);
        }
        // Out of the water, up to the cable and down onto the bank: a long way.
        Assert.True(seen.Max(at => at.Y) - seen[0].Y > 4);

        session.Play("until soul");
        Assert.Equal(1, session.Count("soul"));
        Assert.Empty(session.Engine.Log.Errors);
    }
}
