/*
 * Skips ahead during the bowl's shot on level 5 and checks that the swinging ball is the one
 * showing at the end.
 */
using Mishap.Game;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_5Tests
{
    [Fact]
    public void TheEndOfTheBowlsShotDoesNotStillTheBallOnceTheWireIsFired()
    {
        var session = new Session(LevelArrival.Prepare(new Launch()));
        // The script taps Skip, so the level is entered with its buttons.
        session.ArriveAt(5, slot: 0, withButtons: true);
        session.Play("drag item1 target1", "until animation goupen", "tap Skip", "until soul");

        Assert.True(session.Engine.Root.Find("swinging_ball")!.Require<Skeleton>().Visible);
        Assert.False(session.Engine.Root.Find("still_ball")!.IsShown);
    }
}
