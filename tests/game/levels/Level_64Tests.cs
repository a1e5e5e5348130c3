using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_64Tests
{
    private const string HeadSlot = "xue/blood3";

    [Fact]
    public void TheBloodRidesOnHerMirroredHeadFromTheGuitarUntilFiveSecondsAfterTheSoul()
    {
        var session = Session.AtLevel(64);
        var singer = session.Engine.Root.Find("singer")!;
        var blood = singer.Parent!.Find("blood")!;
        var head = singer.Require<Skeleton>();
        // The slot is read on the singer's own object, so her mirror is carried into the world.
        Assert.Same(singer.FirstBelow<Skeleton>(), head);
        Assert.True(head.FlipX);
        var offset = new Vector3(0, 0.2f, 0);

        session.Play("wait 0.5", "drag item1 target0", "until routine UseGuitarIE");
        double started = session.Events.Last(happened => happened.Is("routine", "UseGuitarIE")).Time;
        var seen = new List<Vector3>();
        while (session.Count("soul") == 0)
        {
            var (at, turn) = (head.SlotPosition(HeadSlot), head.SlotRotation(HeadSlot));
            session.Step();
            Assert.True(Vector3.Distance(blood.Position, at + offset) < 0.001f, $"{blood.Position} is not {at + offset}");
            Assert.Equal(turn - 90, blood.Rotation, 0.01f);
            seen.Add(blood.Position);
        }
        // She is knocked flat before the hand-over, so the head and what rides on it travel a long way.
        Assert.True(Vector3.Distance(seen[0], seen[^1]) > 1.5f);
        double handedOver = session.Events.Last(happened => happened.Is("soul")).Time;
        Assert.InRange(handedOver - started, 4, 4.05);

        // The soul shows before the blood does, and the blood goes on riding until five seconds after the hand-over.
        Assert.False(blood.IsShown);
        session.Wait(2.1f);
        Assert.True(blood.IsShown);
        session.Wait(2.7f);
        var last = blood.Position;
        session.Wait(1);
        Assert.Equal(last, blood.Position);
        Assert.Empty(session.Engine.Log.Errors);
    }
}
