/*
 * Taps Skip once StopIE has started and checks that the car still ends on its death clip, with the
 * feather box shown.
 */
using Mishap.Game;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class QV_Level_13Tests
{
    [Fact]
    public void ASkipDuringAStopDoesNotLetTheDeadManDriveOn()
    {
        var session = new Session(LevelArrival.Prepare(new Launch()));
        // The buttons are asked for because the script taps Skip.
        session.ArriveAt(13, slot: 0, withButtons: true);
        session.Play("drag item1 target0", "until routine StopIE", "tap Skip", "until soul");

        Assert.Equal("death", session.Engine.Root.Find("car")!.Require<Skeleton>().CurrentClip);
        Assert.True(session.Engine.Root.Find("feather_box")!.IsShown);
    }
}
