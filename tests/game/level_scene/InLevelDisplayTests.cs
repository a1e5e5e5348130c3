/*
 * Checks the level scene's own controls: when the button row and the bubble come up, what each
 * button does, and how a skip is counted. Each test builds a fresh Visit on the shared
 * PushoverLevels fixture, plays scripted input through its Session, then reads shown objects,
 * saved data or counted events. The waits carry meaning, because the row is still hidden after
 * five seconds and on show after seven.
 */
namespace Mishap.Tests.Game.LevelScene;

public sealed class InLevelDisplayTests(PushoverLevels levels) : IClassFixture<PushoverLevels>
{
    /// <summary>
    /// Visit.Seen keeps the order of the paths it is given, so expected strings follow this order
    /// and not that of the scene.
    /// </summary>
    private static readonly string[] Row = ["Restart", "Skip", "Hint"];

    /// <summary>
    /// Visit.Positions + 3 is 15, past the twelve positions that Visit fills, and there Skip is
    /// expected to be missing although the template allows it.
    /// </summary>
    [Theory]
    [InlineData("default", 2, PushoverLevels.OneSoul, "", "Find a clue to kill him")]
    [InlineData("chinese", 1, PushoverLevels.OneSoul, "", "找到线索杀死目标")]
    [InlineData("default", 3, PushoverLevels.OneSoul, "Restart Skip Hint", "Pushover")]
    [InlineData("default", 3, PushoverLevels.NoSkip, "Restart Hint", "Pushover")]
    [InlineData("default", Visit.Positions + 3, PushoverLevels.OneSoul, "Restart Hint", "Pushover")]
    [InlineData("chinese-video", 11, PushoverLevels.OneSoul, "Restart Skip", "Pushover")]
    public void HelpComesAfterAWhileAndDependsOnTheLevel(string profile, int levelId, int template, string buttons, string bubble)
    {
        var visit = new Visit(levels, profile, levelId, template);
        visit.Session.Wait(5);
        Assert.Empty(visit.Seen(Row));

        visit.Session.Wait(2);
        Assert.Equal(buttons, string.Join(' ', visit.Seen(Row)));
        Assert.Equal(($"LEVEL  {levelId}", bubble), (visit.TextOf("LevelText"), visit.TextOf("TitleText")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void NeitherButtonsNorTipAppearDuringADeath(int levelId)
    {
        var visit = new Visit(levels, "default", levelId);
        // The ball lands at about four seconds, before the help is due, so help that kept its
        // schedule through the death would show within the eight seconds watched.
        visit.Session.Play("wait 4", "drag ball victim", "wait 1.3");
        Assert.False(visit.Session.WaitFor(() => visit.Seen([.. Row, "Bubble"]).Length > 0, 8));
    }

    [Fact]
    public void HintRestartAndHomeDoWhatTheySay()
    {
        var visit = new Visit(levels, "default", 3);
        visit.Session.Play("wait 6", "tap Hint", "tap Hint", "wait 0.5");
        Assert.Equal(1, visit.Level.Hints);
        Assert.Equal(["Restart", "Skip"], visit.Seen(Row));

        // Level is looked up anew through the Director, so the zero hints below belong to the
        // reloaded scene's level and not to the one counted above.
        visit.Session.Play("tap Restart", "until scene GameScene", "wait 1");
        Assert.Equal((3, 0), (visit.Data.LevelID, visit.Level.Hints));
        visit.Session.Play("tap Home", "until scene MainScene");
    }

    [Theory]
    [InlineData("classic", 1)]
    [InlineData("default", 0)]
    public void ASkipSolvesTheLevelOnceAndOnlyTheOldFlowChargesForIt(string profile, int videos)
    {
        var visit = new Visit(levels, profile, 3);
        visit.Session.Play("wait 6", "tap Skip", "tap Skip", "wait 12");

        Assert.Equal((1, 4), (visit.Session.Count("soul"), visit.Data.LevelID));
        Assert.Equal(videos, visit.Session.Count("analytics", "RV_complete"));
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Fact]
    public void ASkipPressedAsTheAccidentBeginsCostsNothing()
    {
        var visit = new Visit(levels, "classic", 3);
        // The skip is tapped within the two seconds between the drop and the soul, when the death
        // is already under way.
        visit.Session.Play("wait 6", "drag ball victim", "tap Skip", "wait 12");

        Assert.Equal((1, 0), (visit.Session.Count("soul"), visit.Session.Count("analytics", "RV_start")));
    }

    [Fact]
    public void TheDebugBuildCanJumpToAnyOtherLevel()
    {
        var visit = new Visit(levels, "debug", 2);
        visit.Session.Play("tap SelectLevel", "wait 0.1", "tap Cell_2", "wait 0.1", "tap Cell_12", "until scene GameScene");
        Assert.Equal((12, 2), (visit.Data.LevelID, visit.Session.Count("scene")));

        // Thirty-four taps must leave NextLevel hidden; the single tap in the next script is the
        // thirty-fifth and brings it up.
        visit.Session.Play([.. Enumerable.Repeat("tap DebugArea", 34)]);
        Assert.Equal(["AbLog"], visit.Seen("AbLog", "NextLevel"));
        visit.Session.Play("tap DebugArea", "wait 0.1", "tap NextLevel", "until scene GameScene", "wait 0.1");
        Assert.Equal(13, visit.Data.LevelID);
        Assert.Single(visit.Seen("NextLevel"));
    }
}
