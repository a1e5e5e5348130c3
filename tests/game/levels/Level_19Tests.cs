/*
 * Checks that the backdrop, once shaken by the blows, ends at the position it had before them.
 */
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_19Tests
{
    [Fact]
    public void OverlappingBlowsLeaveTheBackdropWhereItWas()
    {
        var session = Session.AtLevel(19);
        session.Play("until animation disturbed");
        var backdrop = session.Engine.Root.Find("neighbour")!.Parent!.Find("backdrop")!;
        var home = backdrop.LocalPosition;

        session.Play("drag item0 target0");
        // The backdrop must first be seen away from home, or the final comparison would also pass
        // if it had never moved.
        Assert.True(session.WaitFor(() => backdrop.LocalPosition.FlatDistanceTo(home) > 0.1f, seconds: 8));
        session.Play("until soul");
        Assert.True(backdrop.LocalPosition.FlatDistanceTo(home) < 0.001f);
    }
}
