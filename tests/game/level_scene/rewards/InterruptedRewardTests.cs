/*
 * Checks that possessions and saved coins come out right when a rewarded video fails or is closed
 * early, and when a panel closes before its coins have landed. Reach stores the counters that lead
 * to a panel, wins level 7 and returns the Visit with a RewardPlayer for the presses. Reach stops
 * at the soul, before any panel is open, so each test first waits for a button, either itself or
 * through the player's Tap. LocalAdService stands for the ad side in the tests on a device
 * profile.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>Videos that fail, and panels that close while coins are in the air.</summary>
public sealed class InterruptedRewardTests(PushoverLevels levels) : IClassFixture<PushoverLevels>
{
    private const string Complete = "OverNewPanel/Next";

    /// <summary>For each panel: the group and step that lead to it, the presses before its offer, and its video button.</summary>
    public static TheoryData<string, int, int, string[], string> Offers => new()
    {
        { "ChangeSkinPanel", 0, 1, [], "ChangeSkinPanel/Claim" },
        { "TurnPanel", 0, 2, ["FreeWheel/Spin", "FreeWheel/Claim"], "VideoWheel/Spin" },
        { "NineSelectThreePanel", 0, 3, [], "NineSelectThreePanel/MoreKeys" },
        { "WeaponPanel", 0, 4, [], "WeaponPanel/Card1" },
        { "PrizePanel", 0, 5, [Complete], "PrizePanel/Claim" },
        { "SpecialPanel", 1, 2, [Complete], "SpecialPanel/Accept" },
        { "SpecialOverPanel", 1, 3, ["Table/Box0/Open"], "Table/Box1/Watch" },
    };

    /// <summary>
    /// Each offer is tried twice: the first video fails to display, the second opens and is closed
    /// after a second. That makes two RV_start events and no RV_complete.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void AVideoThatFailsOrIsClosedGivesNothingAndStrandsNobody(string name, int group, int step, string[] before, string video)
    {
        var (visit, player) = Reach("device", group, step, isBonus: name == "SpecialOverPanel");
        var ads = visit.Engine.Shared.Get<LocalAdService>();
        foreach (string button in before) player.Tap(button);
        if (name == "NineSelectThreePanel") OpenBoxes(visit, player, 0, 1, 2);
        visit.TimeUntil(() => player.CanPress(video));
        visit.Session.Wait(4);
        // Taken after four idle seconds, so that what the earlier presses paid, such as the free
        // wheel's prize, has landed and cannot pass for a gain from the video.
        string owned = Possessions(visit);

        ads.FailNextDisplay(AdKind.Rewarded);
        player.Tap(video);
        Assert.NotNull(visit.Find(video).Subtree().SingleOrDefault(each => each.Name == "Loading"));
        // The Video mark in place of Loading shows that the button has recovered and can be
        // pressed again.
        visit.TimeUntil(() => visit.Find(video).Subtree().Any(each => each.Name == "Video"));

        player.Tap(video);
        visit.Session.Play("wait 1", "tap CloseAd", "wait 5");
        Assert.Equal((2, 0), (visit.Session.Count("analytics", "RV_start"), visit.Session.Count("analytics", "RV_complete")));
        Assert.Equal(owned, Possessions(visit));

        var panel = visit.Find(name);
        // The three-box panel keeps its refusal below Table, unlike the others.
        player.Tap(name == "SpecialOverPanel" ? "Table/NoThanks" : $"{name}/NoThanks");
        visit.TimeUntil(() => !panel.IsShown);
        Assert.False(visit.Data.IsNextLevelSpecial);
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Fact]
    public void TheOldFlowStillPaysItsPlainCoinsAfterAVideoClosedEarly()
    {
        var phone = Profile.Load("device") with { UIProcess_optimized = 0 };
        // Two stored souls and the one just won make three, which ends the round and opens the
        // panel with RoundEnd.
        var (visit, player) = Reach(phone, data => data.CurrentSavePeopleNum = 2);
        player.Tap("RoundEnd/Claim");
        visit.Session.Play("wait 1", "tap CloseAd");
        player.Tap("RoundEnd/NoThanks");
        visit.TimeUntil(() => player.CanPress("RoundEnd/FreeSpin"));

        // The player starts with 50 coins; the refusal adds the plain 500 and nothing for the
        // unfinished video.
        Assert.Equal(50 + 500, visit.Data.CoinAllNum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoWatchedAtTheSecondAttemptPaysOnce(bool rewardsAfterClosing)
    {
        var (visit, player) = Reach("device", 0, 5);
        visit.Engine.Shared.Get<LocalAdService>().RewardsAfterClosing = rewardsAfterClosing;
        player.Tap(Complete);
        player.Tap("PrizePanel/Claim");
        visit.Session.Play("wait 1", "tap CloseAd", "wait 5");
        player.Tap("PrizePanel/Claim");
        // This time the ad is left to run to its end. The total is 50 at the start, 200 for the
        // completed level and the prize of 5000 once.
        visit.Session.Play("until scene MainScene");

        Assert.Equal(50 + 200 + 5000, visit.Data.CoinAllNum);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.2f, false)]
    [InlineData(1.2f, true)]
    public void CoinsInTheAirAreKeptWhenThePlayerLeaves(float seconds, bool quits)
    {
        var (visit, player) = Reach("default", 0, 5);
        player.Tap(Complete);
        player.Tap("PrizePanel/Claim");
        visit.Session.Wait(seconds);
        // The balance is 50 + 200 = 250 before the prize. At 1.2 seconds it must have grown but
        // still be short of 5250, which proves that the player leaves in mid-payout.
        Assert.InRange(visit.Data.CoinAllNum, seconds > 0 ? 251 : 250, 5249);

        if (quits) visit.Engine.Quit();
        else visit.Session.Play("tap PrizePanel/Back", "until scene MainScene", "wait 3");
        // The second field of the saved text holds the coins. After Quit no further step is
        // played, so the full sum has to be stored by the quitting itself.
        Assert.Equal("5250", visit.Engine.Store.GetText(StringManager.GameMainData).Split('/')[1]);
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Fact]
    public void ALateThirdBoxPaysInFullThoughThePanelClosesOverItsCoins()
    {
        var (visit, player) = Reach("default", 0, 3);
        OpenBoxes(visit, player, 0, 1, 2);
        player.Tap("NineSelectThreePanel/MoreKeys");
        visit.Session.Wait(2);
        // Read after the first three boxes and the extra keys, so the difference below covers
        // boxes 3 to 5 only.
        long before = visit.Data.CoinAllNum;

        // The first two are both revealed as the second: the best prize or 500. The third gives what is left.
        player.TapBox(3);
        player.TapBox(4);
        visit.Session.Wait(1.4f);
        player.TapBox(5);
        visit.Session.Play("until panel OverNewPanel");

        Assert.Equal(2, visit.Data.Tail_lock_list.Sum());
        Assert.Contains(visit.Data.CoinAllNum - before, new long[] { 500 + 500, 500 + 600 });
    }

    /// <summary>
    /// The scene count is included, so that an unwanted change of scene shows up as a difference as
    /// well.
    /// </summary>
    private static string Possessions(Visit visit) =>
        $"{visit.Data.CoinAllNum} {visit.Data.Cloth_lock_list.Sum()} {visit.Data.Tail_lock_list.Sum()} {visit.Session.Count("scene")}";

    private static void OpenBoxes(Visit visit, RewardPlayer player, params int[] boxes)
    {
        // TapBox does not wait for anything, so the panel must be ready before the first box is
        // tapped.
        visit.TimeUntil(() => player.CanPress("NineSelectThreePanel/Keys"));
        foreach (int box in boxes) player.TapBox(box);
    }

    private (Visit, RewardPlayer) Reach(string profile, int group, int step, bool isBonus = false) => Reach(
        Profile.Load(profile),
        data => (data.New_UI_LevelBig_Num, data.CurrentAcrossNewUILevelNum, data.IsNextLevelSpecial) = (group, step, isBonus));

    private (Visit, RewardPlayer) Reach(Profile profile, Action<GameData> prepare)
    {
        var visit = new Visit(levels, profile, 7, prepare: data =>
        {
            prepare(data);
            data.Engine.Store.SetText("save_ad_state", "True");
            data.Engine.Store.SetText("save_anaLysics_state", "True");
        });
        visit.Win();
        return (visit, new RewardPlayer(visit, accepts: true));
    }
}
