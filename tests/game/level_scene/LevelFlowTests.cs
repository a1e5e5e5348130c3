/*
 * Follows the game from a level's soul to the next level in both flows: the grouped one, which
 * counts steps and ghosts, and the old one, which counts souls and closes an iris. Tests set the
 * saved counters in Visit's prepare callback, win through Visit.Win, and then measure with
 * TimeUntil or read the store. TimeUntil counts from its own call, so each expected time is
 * relative to the event awaited just before it. Two tests need no scene and check the arithmetic
 * of the skin bar and of the camera size.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Platform.Outside;
using Mishap.Platform.Skeletons;

namespace Mishap.Tests.Game.LevelScene;

public sealed class LevelFlowTests(PushoverLevels levels) : IClassFixture<PushoverLevels>
{
    /// <summary>Each wait of a sequence may be rounded up by a frame.</summary>
    private const double Slack = 0.15;

    // The visit's times follow the scene's own: a soul grows and moves in 0.7 s, and the figure fades in over 0.6 s.

    [Fact]
    public void GroupedFlowAdvancesTheStepAndSlidesToAPlayableLevel()
    {
        var visit = new Visit(levels, "default", 1, prepare: data => data.CurrentClothId = data.CurrentTailId = 13);
        visit.Win();

        // Win returns at the soul event, so the 5.24 seconds run from there until the level number
        // rises.
        Assert.Equal(5.24, visit.TimeUntil(() => visit.Data.LevelID == 2), Slack);
        Assert.Equal("0/1/1", visit.Engine.Store.GetText("NewUILevel"));
        // Six objects are asked about and three may show; Node1/Done, Ghost1/Filled and Soul must
        // be out of sight by now.
        Assert.Equal(
            ["Node0/Done", "Ghost0/Filled", "BlackMask"],
            visit.Seen("Node0/Done", "Node1/Done", "Ghost0/Filled", "Ghost1/Filled", "BlackMask", "Soul"));
        Assert.Same(DeadManager.Instance.skinList[17], visit.Find("Reaper").Require<Skeleton>().Data);

        // Kept here because visit.Level follows the Director, which has switched to the next level
        // by the time the slide begins.
        var finished = visit.Level;
        visit.Director.MoveToNextLevel_New();
        visit.TimeUntil(() => visit.Director.GameState == StateType.Move);
        // The next level has joined the state event while still off screen, so it hears the slide begin.
        Assert.NotSame(finished, visit.Director.CurrentLevel);
        Assert.Equal(StateType.Move, visit.Director.CurrentLevel!.gameState);
        Assert.Equal(1.6, visit.TimeUntil(() => visit.Director.GameState == StateType.Game), Slack);
        // Counted from the end of the slide, so the old level goes about 1.6 + 1 = 2.6 seconds
        // after the slide began.
        Assert.Equal(1, visit.TimeUntil(() => finished.IsDestroyed), Slack);
        Assert.Equal("LEVEL  2", visit.TextOf("LevelText"));

        // A second win proves that the level which slid in takes input and not just that it is in
        // place.
        visit.Win();
        visit.TimeUntil(() => visit.Data.LevelID == 3);
        Assert.Empty(visit.Engine.Log.Errors);
    }

    /// <summary>
    /// The stored text reads group/step/ghosts. A win adds one to the step, and step 6 of group 0
    /// is followed by 1/1. Ghosts grow on some steps only: leaving 0/1 turns 1 into 2, while
    /// leaving 0/2 keeps 2. A full count of 3 starts again, as in the last row, where 1/4 with 3
    /// ghosts becomes 1/5/0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, "0/2/2", true)]
    [InlineData(0, 2, 2, "0/3/2", false)]
    [InlineData(0, 3, 2, "0/4/3", false)]
    [InlineData(0, 4, 0, "0/5/0", false)]
    [InlineData(0, 5, 0, "0/6/1", true)]
    [InlineData(1, 1, 1, "1/2/2", false)]
    [InlineData(1, 2, 2, "1/3/2", true)]
    [InlineData(0, 6, 1, "1/1/1", true)]
    [InlineData(1, 4, 3, "1/5/0", false)]
    public void EachStepStoresItsCountersAndEarnsARewardOrGoesStraightToTheEnd(
        int group, int step, int ghosts, string stored, bool straight)
    {
        var visit = new Visit(levels, "default", 7, prepare: data =>
            (data.CurrentCollectGostNum, data.New_UI_LevelBig_Num, data.CurrentAcrossNewUILevelNum) = (ghosts, group, step));
        visit.Win();
        visit.TimeUntil(() => visit.Data.LevelID == 8);

        Assert.Equal(stored, visit.Engine.Store.GetText("NewUILevel"));
        // The mask on show at the moment the level number rises is what marks the straight way to
        // the end.
        Assert.Equal(straight, visit.Find("BlackMask").IsShown);
        Assert.Empty(visit.Engine.Log.Errors);
    }

    /// <summary>
    /// The bar runs on over the edge of a group: 0/6 ends at 0.8, and 1/1 takes it from there to 1.
    /// In group 2 step 6 adds 0.17, from 0.68 to 0.85, and step 1 covers the remaining 0.15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0.5)]
    [InlineData(0, 2, 0.5, 1)]
    [InlineData(0, 6, 0.6, 0.8)]
    [InlineData(1, 1, 0.8, 1)]
    [InlineData(2, 1, 0.85, 1)]
    [InlineData(2, 6, 0.68, 0.85)]
    public void TheSkinBarFillsOnceInEachGroup(int group, int step, double before, double after)
    {
        var progress = new BigLevel(group, step, 0);
        Assert.Equal(before, progress.SkinProgressBefore, 1e-5);
        Assert.Equal(after, progress.SkinProgressAfter, 1e-5);
    }

    /// <summary>
    /// The round ends when the stored souls reach three or more. Two souls a level give 2 and then
    /// 4, so two levels are needed; one stored soul plus three gives 4 at once. The count must then
    /// be 0, so a surplus is not carried into the next round.
    /// </summary>
    [Theory]
    [InlineData(PushoverLevels.OneSoul, 0, 3, 5.6)]
    [InlineData(PushoverLevels.OneSoul, 2, 1, 5.6)]
    [InlineData(PushoverLevels.TwoSouls, 0, 2, 6.1)]
    [InlineData(PushoverLevels.ThreeSouls, 1, 1, 7.2)]
    public void OldFlowClosesTheIrisOnTheThirdSoul(int template, int storedSouls, int levelsInRound, double secondsToMove)
    {
        var visit = new Visit(levels, "classic", 6, template, data => data.CurrentSavePeopleNum = storedSouls);
        for (int played = 0; played < levelsInRound; played++)
        {
            // The pass before this one ended as the state left Game, so the next level can only be
            // played once the state has come back.
            visit.TimeUntil(() => visit.Director.GameState == StateType.Game);
            visit.Session.Wait(1.5f);
            visit.Win();
            Assert.Equal(secondsToMove, visit.TimeUntil(() => visit.Director.GameState != StateType.Game), Slack);
        }

        Assert.Equal(["Iris"], visit.Seen("Iris", "InGame"));
        Assert.Equal((6 + levelsInRound, 0), (visit.Data.LevelID, visit.Data.CurrentSavePeopleNum));
        Assert.Equal(levelsInRound, visit.Session.Count("level"));
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Fact]
    public void ABonusLevelEndsInTheIrisAndCountsTowardsNothing()
    {
        var visit = new Visit(levels, "default", 10, prepare: data => data.IsNextLevelSpecial = true);
        visit.Win();
        visit.TimeUntil(() => visit.Find("Iris").IsShown);

        // An ordinary win would have raised the step from 0 to 1; here only the level number moves
        // on.
        Assert.Equal((11, 0, 1), (visit.Data.LevelID, visit.Data.CurrentAcrossNewUILevelNum, visit.Session.Count("level")));
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Theory]
    [InlineData(false, -2.4f, -3.4f)]
    [InlineData(true, 1.5f, -2)]
    public void TheFigureHoversAtTheLevelsOwnSpotWhereItHasOne(bool marked, float x, float y)
    {
        var visit = new Visit(levels, "default", 1);
        // The marker has to be in the level before the win, because the figure's position is read
        // as soon as the soul is out.
        if (marked) visit.Level.Object.AddChild(DeadManager.SpotName).LocalPosition = new Vector3(1.5f, -2, 0);
        visit.Win();

        var figure = visit.Find("Reaper").LocalPosition;
        Assert.Equal((x, y), (figure.X, figure.Y));
    }

    [Fact]
    public void ASecondHandOverIsRefused()
    {
        var visit = new Visit(levels, "classic", 6);
        visit.Win();
        visit.Level.HandOver();
        // Long enough for a second soul to be counted late; the totals must still be those of one
        // soul.
        visit.Session.Wait(20);

        Assert.Contains("twice", Assert.Single(visit.Engine.Log.Errors));
        Assert.Equal((7, 1), (visit.Data.LevelID, visit.Data.CurrentSavePeopleNum));
    }

    [Fact]
    public void OnADeviceTheSoulWaitsForTheInterstitial()
    {
        var visit = new Visit(levels, "device", 7, prepare: Consent);
        var ads = visit.Engine.Shared.Get<LocalAdService>();
        visit.Session.Wait(20);
        visit.Win();
        visit.TimeUntil(() => ads.Showing == AdKind.Interstitial);
        visit.Session.Wait(2);
        Assert.Empty(visit.Seen("ProgressBar"));

        ads.Close();
        // The time runs from the closing of the ad and not from the soul, which shows that the
        // sequence was held back meanwhile.
        Assert.Equal(3.84, visit.TimeUntil(() => visit.Data.LevelID == 8), Slack);
    }

    [Theory]
    [InlineData("classic", 0)]
    [InlineData("device", 1)]
    public void OnlyADeviceAsksForARatingAfterLevelFour(string profile, int times)
    {
        var visit = new Visit(levels, profile, 5, prepare: Consent);
        // Called directly, without a win, on a visit that already stands at level 5.
        visit.Director.MoveCameraToNextPos();
        visit.Session.Wait(1);
        Assert.Equal(times, visit.Session.Count("panel", "RatePanel"));
        if (times == 0) return;

        List<string> log = [];
        // Subscribed before the tap, since the store link is written to the log in answer to it.
        visit.Engine.Log.Written += (_, line) => log.Add(line);
        visit.Session.Play("tap RateYes");
        Assert.Empty(visit.Seen("RatePanel"));
        Assert.Single(log, line => line.Contains("market://details?id=local.mishap in com.android.vending"));
    }

    /// <summary>
    /// CameraFit takes height over width: 1920 / 1080 is about 1.778 and gives 9.5813. The narrower
    /// the screen is for its height, the larger the size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.5813)]
    [InlineData(1440, 1920, 7.1681)]
    [InlineData(1080, 2260, 11.253)]
    public void TheViewFollowsTheScreensShape(float width, float height, double size) =>
        Assert.Equal(size, new CameraFit(height / width).Size, 1e-3);

    /// <summary>
    /// Passed as Visit's prepare callback, so both answers are in the store before the session's
    /// first step.
    /// </summary>
    private static void Consent(GameData data)
    {
        data.Engine.Store.SetText("save_ad_state", "True");
        data.Engine.Store.SetText("save_anaLysics_state", "True");
    }
}
