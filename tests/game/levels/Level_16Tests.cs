/*
 * Taps item1 at three different moments of the man's routine and checks that he never starts
 * walking out afterwards.
 */
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_16Tests
{
    [Theory]
    [InlineData("tap item0", "until animation startled")]
    [InlineData("wait 1", "until animation taste")]
    [InlineData("until animation walk_back", "wait 2.5")]
    public void NothingSetsHimWalkingOnceTheBarrelsRoll(string first, string second)
    {
        var session = Session.AtLevel(16);
        session.Play(first, second, "tap item1", "until animation brace");
        var man = session.Engine.Root.Find("man")!.Require<Skeleton>();

        // WaitFor gives false only when its time runs out, so the clip is watched for the full
        // fifteen seconds.
        Assert.False(session.WaitFor(() => man.CurrentClip == "walk_out", seconds: 15));
        Assert.Equal(1, session.Count("soul"));
    }
}
