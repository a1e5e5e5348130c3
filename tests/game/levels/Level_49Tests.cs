using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_49Tests
{
    private const string HeadSlot = "N-tou-2";

    [Fact]
    public void TheBloodRidesOnTheHeadOfTheActorFromTheKnifeToTheHandOver()
    {
        var session = Session.AtLevel(49);
        var man = session.Engine.Root.Find("man")!;
        var follower = man.Parent!.Find("blood_follow")!;
        var head = man.Require<Skeleton>();
        // The slot is read on the actor's own object, so that its transform is the actor's.
        Assert.Same(man.FirstBelow<Skeleton>(), head);
        var before = follower.Position;

        session.Play("wait 1", "drag item0 target0", "until routine ThrowBreadIE");
        session.Wait(2);
        Assert.Equal(before, follower.Position);

        session.Play("until routine IdleIE", "drag item1 target0", "until routine ThrowKnifeIE");
        // The scene sets the burst above the crown, clear of his face.
        var offset = new Vector3(0, 1.3f, 0);
        var seen = new List<Vector3>();
        for (int frame = 0; frame < 300; frame++)
        {
            // The per-frame step runs before the skeletons advance, so it reads the pose that is on screen.
            var (at, turn) = (head.SlotPosition(HeadSlot), head.SlotRotation(HeadSlot));
            session.Step();
            Assert.True(Vector3.Distance(follower.Position, at + offset) < 0.001f, $"frame {frame}: {follower.Position} is not {at + offset}");
            Assert.Equal(turn - 90, follower.Rotation, 0.01f);
            seen.Add(follower.Position);
        }
        // He falls, so the head and what rides on it travel a long way.
        Assert.True(Vector3.Distance(seen[0], seen[^1]) > 1.5f);

        session.Play("until soul");
        var last = follower.Position;
        session.Wait(1);
        Assert.Equal(last, follower.Position);
    }
}
