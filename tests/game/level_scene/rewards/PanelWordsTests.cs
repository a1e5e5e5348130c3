/*
 * Compares the words on three reward panels with the saved possessions and with what the buttons
 * do. Reach wins a level whose stored counters lead to the wanted panel, a RewardPlayer does the
 * pressing, and Shown joins the texts of the visible labels below an object, so a hidden label
 * does not count.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>What a reward panel says is what has happened, or what its buttons will do.</summary>
public sealed class PanelWordsTests(PushoverLevels levels) : IClassFixture<PushoverLevels>
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSkinOfferSaysUnlockedOnlyOfASkinThatIsTheirs(bool claims)
    {
        var (visit, player) = Reach(0, 1);
        visit.TimeUntil(() => player.CanPress("ChangeSkinPanel/NoThanks"));
        // Taken before the choice: a claim must raise the sum by exactly one, and a refusal must
        // leave it alone.
        int owned = visit.Data.Cloth_lock_list.Sum();
        Assert.DoesNotContain("UNLOCKED", Shown(visit, "ChangeSkinPanel/Banner"));

        player.Tap(claims ? "ChangeSkinPanel/Claim" : "ChangeSkinPanel/NoThanks");
        visit.Session.Wait(0.3f);
        Assert.Equal(claims ? owned + 1 : owned, visit.Data.Cloth_lock_list.Sum());
        Assert.Equal(claims, Shown(visit, "ChangeSkinPanel/Banner").Contains("SKIN UNLOCKED"));
    }

    [Fact]
    public void TheWeaponOfferNoLongerSaysNoThanksOnceAWeaponIsTaken()
    {
        var (visit, player) = Reach(0, 4);
        visit.TimeUntil(() => player.CanPress("WeaponPanel/NoThanks"));
        Assert.Equal("No thanks", Shown(visit, "WeaponPanel/NoThanks"));

        player.Tap("WeaponPanel/Card1");
        visit.Session.Wait(0.5f);
        Assert.Equal(2, visit.Data.Tail_lock_list.Sum());
        // The same button is read again, so its label must change in place while the panel stays
        // open.
        Assert.Equal("Continue", Shown(visit, "WeaponPanel/NoThanks"));
    }

    [Fact]
    public void TheBonusBoxesSayWhenAllAreOpenAndWhereTheGameGoes()
    {
        var (visit, player) = Reach(1, 3, isBonus: true);
        visit.TimeUntil(() => player.CanPress("Table/Box0/Open"));
        player.Tap("Table/Box0/Open");
        // The wait is itself a check, since TimeUntil fails the test when the bubble does not say
        // this within 30 seconds.
        visit.TimeUntil(() => Shown(visit, "SpecialOverPanel/Bubble") == "Open another?");

        player.Tap("Table/Box1/Watch");
        visit.TimeUntil(() => player.CanPress("Table/Box2/Watch"));
        player.Tap("Table/Box2/Watch");
        visit.Session.Wait(1);
        // The words are checked against the outcome: the next line fails unless the main scene
        // really follows.
        Assert.Contains("Off home", Shown(visit, "SpecialOverPanel/Bubble"));
        visit.Session.Play("until scene MainScene");
    }

    /// <summary>The words on show below an object.</summary>
    private static string Shown(Visit visit, string path) => string.Join(' ', visit.Find(path).Subtree()
        .Where(each => each.IsShown && each.Get<Label>() is not null)
        .Select(each => each.Require<Label>().Text));

    /// <summary>
    /// Returns at the soul, before the panel opens, so callers wait for a button before they read
    /// any words.
    /// </summary>
    private (Visit, RewardPlayer) Reach(int group, int step, bool isBonus = false)
    {
        var visit = new Visit(levels, Profile.Load(), 7, prepare: data =>
            (data.New_UI_LevelBig_Num, data.CurrentAcrossNewUILevelNum, data.IsNextLevelSpecial) = (group, step, isBonus));
        visit.Win();
        return (visit, new RewardPlayer(visit, accepts: true));
    }
}
