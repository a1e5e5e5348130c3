/*
 * Plays a save level by level and checks, after each one, which panels appeared and that the coins
 * match. Each test hands Play one string of panel names per level, in playing order. Play drives a
 * RewardPlayer over a single Visit, then returns the visit so that the test can check what was
 * unlocked, counted or worn at the end.
 */
using Mishap.Game.Core;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>Whole runs from a fresh save, through the pointer.</summary>
public sealed class RewardRunTests(PushoverLevels levels) : IClassFixture<PushoverLevels>
{
    /// <summary>
    /// Must equal the balance the save starts with, or the coin check fails from the first level
    /// on.
    /// </summary>
    private const int FirstCoins = 50;

    [Theory]
    [InlineData("default", true)]
    [InlineData("default", false)]
    [InlineData("chinese", true)]
    public void TwoGroupsMeetEveryPanelInOrderAndPayToTheCoin(string profile, bool accepts)
    {
        string[] firstGroup =
            ["OverNew", "OverNew ChangeSkin", "Turn OverNew Menu", "NineSelectThree OverNew", "Weapon OverNew", "OverNew Prize Menu"];
        string[] bonus = accepts ? ["OverNew Special", "SpecialOver Menu"] : ["OverNew Special Menu"];

        // Accepting plays 6 + 2 + 2 + 3 = 13 levels, so LevelID goes from 1 to 14; declining drops
        // the bonus level and ends at 13.
        var visit = Play(profile, accepts, [.. firstGroup, "OverNew ChangeSkin", "Turn OverNew", .. bonus, .. firstGroup[3..]]);

        Assert.Equal((accepts ? 14 : 13, "2/0/1"), (visit.Data.LevelID, visit.Engine.Store.GetText("NewUILevel")));
        // Skins: two offers and the second nine boxes. Weapons: two wheels, two armouries, the first nine boxes, the bonus box.
        Assert.Equal(accepts ? (4, 11) : (1, 1), (visit.Data.Cloth_lock_list.Sum(), visit.Data.Tail_lock_list.Sum()));
        Assert.Equal(accepts ? (0, 2) : (2, 6), (MyTool.currentSelectSkinIndex, MyTool.currentSelectWeaponIndex));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThreeRoundsOfTheOldFlowEarnTheWheelASkinAndABonusLevel(bool accepts)
    {
        string[] bonus = accepts ? ["Over Special", "SpecialOver Menu"] : ["Over Special Menu"];

        // Over stands in the third, sixth and ninth entries, hence ArriveOverNum 3 for either
        // answer; the accepted bonus level adds nothing to it.
        var visit = Play("classic", accepts, ["", "", "Over Turn", "", "", "Over ChangeSkin Menu", "", "", .. bonus]);

        Assert.Equal((3, 1, 3), (visit.Data.ArriveOverNum, visit.Data.Over_Progress_Item6_Num, visit.Data.SavePeopleAllNum));
        Assert.Equal(accepts ? 1 : 0, visit.Data.CurrentClothId);
    }

    [Fact]
    public void WithAllUnlockedEveryPrizeIsCoins()
    {
        // With nothing left to unlock, ChangeSkin drops out of the second level and Weapon out of
        // the fifth.
        var visit = Play(
            "default",
            accepts: true,
            ["OverNew", "OverNew", "Turn OverNew Menu", "NineSelectThree OverNew", "OverNew"],
            data => (data.Cloth_lock_list, data.Tail_lock_list) =
                ([.. Enumerable.Repeat(1, data.allSkinNum)], [.. Enumerable.Repeat(1, data.allSkinNum)]));

        Assert.True(visit.Data.CoinAllNum > 5000 + 1000 + 5 * 200);
    }

    private Visit Play(string profile, bool accepts, string[] panelsByLevel, Action<GameData>? prepare = null)
    {
        var visit = new Visit(levels, profile, 1, prepare: prepare);
        var player = new RewardPlayer(visit, accepts);
        foreach (string expected in panelsByLevel)
        {
            Assert.Equal(expected, player.PlayLevel());
            // Promised is a running total, so a wrong payment fails at the level that made it.
            Assert.Equal(FirstCoins + player.Promised, visit.Data.CoinAllNum);
        }
        Assert.False(visit.Data.IsNextLevelSpecial);
        Assert.Equal(visit.Session.Count("analytics", "RV_start"), visit.Session.Count("analytics", "RV_complete"));
        Assert.Empty(visit.Engine.Log.Errors);
        return visit;
    }
}
