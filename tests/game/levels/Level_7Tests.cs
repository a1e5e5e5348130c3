/*
 * Starts the board tap, lays the ball before it is over, and checks that the man's horizontal
 * scale then stays as it was.
 */
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_7Tests
{
    [Fact]
    public void ABoardTapThatEndsAfterTheBallIsLaidDoesNotTurnHimRound()
    {
        var session = Session.AtLevel(7);
        session.Play("tap ban", "until animation na", "drag item1 target1", "until animation gua");
        var man = session.Engine.Root.Find("ren")!.Require<Skeleton>();
        float facing = man.ScaleX;

        // False means the full 8 seconds passed without a change; the soul must also come within
        // them.
        Assert.False(session.WaitFor(() => man.ScaleX != facing, seconds: 8));
        Assert.Equal(1, session.Count("soul"));
    }
}
