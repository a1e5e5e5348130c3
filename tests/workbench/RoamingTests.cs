/*
 * Checks the random players against real sessions. One test lets a tour and a monkey play, then
 * replays their transcript in a new session and expects the same events; the other breaks a
 * running level by hand and expects each player to report that it is stuck.
 */
using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Roaming;

namespace Mishap.Tests.Workbench;

public sealed class RoamingTests
{
    [Fact]
    public void ATranscriptRepeatsRandomPlayToTheFrame()
    {
        var played = new Session(new Launch { Seed = 3 });
        played.Step();
        Tour.Play(played, seed: 3, levels: 1);
        new Monkey(played, new Dice(3)).Play(20);

        // The replay shares the launch seed but has no dice of its own: its input comes from the
        // transcript.
        var replayed = new Session(new Launch { Seed = 3 });
        replayed.Play(played.Transcript(0));

        // Proves that the random play achieved something, so that two nearly empty event lists
        // cannot pass as equal.
        Assert.True(played.Count("soul") > 0);
        Assert.Equal(played.Events.Select(each => each.ToJson()), replayed.Events.Select(each => each.ToJson()));
    }

    [Fact]
    public void ALevelThatCannotBeWonAndAScreenWithNoWayOnAreFound()
    {
        var session = Session.AtLevel(18);
        var level = AllController.Instance.CurrentLevel!;
        // Hiding an item the level needs makes it unwinnable, which the monkey must report and not
        // play on.
        level.itemTrans_canMove_list[0].Hide();
        Assert.Contains("can no longer be won",
            Assert.Throws<PlayException>(() => new Monkey(session, new Dice(0)).Finish(18)).Message);

        AllController.Instance.GameState = StateType.Over;
        Assert.Contains("No way on", Assert.Throws<PlayException>(() => new Tourist(session, new Dice(0)).ReachLevel()).Message);
    }
}
