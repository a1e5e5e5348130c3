/*
 * Checks how the game data is stored, read back and repaired. Most tests fill a store with raw
 * text, start a service run over it, and compare both the values in use and the text stored
 * afterwards, because a repair has to reach the store as well. The records are parts joined by
 * slashes, so their order matters: the main one begins with level, coins and people saved. The
 * last tests cover rules that work on the running data: the blood tint, the advert cool-down and
 * the consents.
 */
using Mishap.Game.Core;
using Mishap.Platform.Rendering;
using static Mishap.Tests.Game.ServiceRun;

namespace Mishap.Tests.Game.Core;

public class SavedStateTests
{
    [Theory]
    [InlineData("default", "1/50/0/29/0")]
    [InlineData("debug", "1/999999/0/29/0")]
    public void TheFirstLaunchStoresOnlyTheMainRecordAndTheSwitches(string profile, string main)
    {
        var run = new ServiceRun(profile);
        // Nothing else is written at first: the values read below are defaults that have no key in
        // the store yet.
        Assert.Equal(["GameMainData", "Music"], run.Store.Keys.Order());
        Assert.Equal((main, "True/True/True"), (run.Store.GetText("GameMainData"), run.Store.GetText("Music")));
        Assert.Equal((1, 1, true), (run.Data.SpecialBoxNum, run.Data.NineThreeNum, run.Data.IsNeedBlood));
        Assert.Empty(run.Engine.Log.Errors);
    }

    [Fact]
    public void WhatIsSetIsStoredInItsFormatAndReadByTheNextLaunch()
    {
        var first = new ServiceRun();
        // Some of these values are out of range on purpose. Level 0 is stored as 24 and clothing
        // 40 as 18, the last of the 19 indices.
        var data = first.Data;
        (data.LevelID, data.CoinAllNum, data.SavePeopleAllNum, data.IsCanPlaySounEffect) = (0, 700, 3, false);
        (data.CurrentClothId, data.CurrentTailId, data.IsFirstPlayGame, data.IsADAllow) = (40, 2, 0, false);
        (data.CurrentCollectGostNum, data.New_UI_LevelBig_Num, data.CurrentAcrossNewUILevelNum) = (2, 7, 4);
        // The setter does not take 3: the record below still ends in 2, the value set before.
        data.CurrentCollectGostNum = 3;

        string[] keys = ["GameMainData", "Music", "Skin_SelectedID", "GDPR", "NewUILevel"];
        Assert.Equal(
            ["24/700/3/29/0", "True/False/True", "18/2", "False/True/False", "7/4/2"],
            keys.Select(key => first.Store.GetText(key)));
        // A second run over the same store stands for the next launch, so these values come from
        // the stored text and not from memory.
        var next = new ServiceRun(store: first.Store).Data;
        Assert.Equal(
            (24, 700L, false, 18, 1),
            (next.LevelID, next.CoinAllNum, next.IsCanPlaySounEffect, next.CurrentClothId, next.IsFirstPlayGame));
        Assert.Equal(
            (7, 4, 2, false),
            (next.New_UI_LevelBig_Num, next.CurrentAcrossNewUILevelNum, next.CurrentCollectGostNum, next.IsADAllow));
    }

    [Theory]
    [InlineData("12/3400", "12/3400/0/29/0", true)]
    [InlineData("12/3400/3/29/0/7", "12/3400/3/29/0", true)]
    [InlineData("x/3400/3", "1/3400/3/29/0", true)]
    [InlineData("12/lots/3/29/0", "12/50/3/29/0", false)]
    [InlineData("-4/ 3400 /-3/29/0", "1/3400/0/29/0", false)]
    [InlineData("12/99999999999999999999/40/29/0", "12/2147483647/9/29/0", false)]
    [InlineData("7", "1/50/0/29/0", false)]
    public void ADamagedMainRecordKeepsAllThatCanBeReadAndIsStoredAsItIsUsed(string stored, string afterNextSave, bool logged)
    {
        var run = new ServiceRun(store: Saved(("GameMainData", stored)));
        // The repaired record is already stored by the launch itself, before anything is set.
        Assert.Equal(afterNextSave, run.Store.GetText("GameMainData"));
        // Setting a value saves the record again, and the text must stay the same.
        run.Data.IsNextLevelBonus = 0;
        Assert.Equal(afterNextSave, run.Store.GetText("GameMainData"));
        Assert.Equal(logged ? ["数据有误"] : [], run.Engine.Log.Errors);
    }

    [Fact]
    public void StoredIndicesAreBroughtIntoRangeAndUnreadablePartsTakeTheirDefaults()
    {
        // Each entry breaks a rule of its own: an index below or above its range, a part that is
        // no number, or a switch that is neither true nor false. Case does not matter for
        // switches, so FALSE is read, while loud falls back to on.
        var run = new ServiceRun(store: Saved(
            ("Skin_SelectedID", "-2/99"), ("BoxId", 5), ("NewUILevel", "3/9/-1"), ("CurrentSaveNum", 8), ("ISNeedBlood", "?"),
            ("LastAndCurrentProgressSkin", "-1_2"), ("Music", "false/loud/FALSE"), ("Cloth_LockInfoID", "?/1/?/1")));
        var data = run.Data;

        Assert.Equal((0, 18, 4, 2), (data.CurrentClothId, data.CurrentTailId, data.BoxSkinID, data.CurrentSavePeopleNum));
        Assert.Equal((3, 6, 0), (data.New_UI_LevelBig_Num, data.CurrentAcrossNewUILevelNum, data.CurrentCollectGostNum));
        Assert.Equal((0, 2), (MyTool.currentSelectSkinIndex, MyTool.currentSelectWeaponIndex));
        Assert.Equal((false, true, false, true), (data.IsCanPlayBgm, data.IsCanPlaySounEffect, data.IsCanShake, data.IsNeedBlood));
        // The unreadable first part becomes 1 and the unreadable third 0, so the default depends
        // on the position. The 15 parts missing from the text are filled with 0, which makes 19.
        Assert.Equal([1, 1, 0, 1, .. new int[15]], data.Cloth_lock_list);
        Assert.Empty(run.Engine.Log.Errors);

        // What replaced a bad value is what the next launch reads, not the bad value again.
        Assert.Equal(
            ("0/18", 4, "3/6/0", 2, "0_2", "False/True/False"),
            (run.Store.GetText("Skin_SelectedID"), run.Store.GetInt("BoxId"), run.Store.GetText("NewUILevel"),
                run.Store.GetInt("CurrentSaveNum"), run.Store.GetText("LastAndCurrentProgressSkin"), run.Store.GetText("Music")));
    }

    [Theory]
    [InlineData("lots", 1)]
    [InlineData("", 1)]
    [InlineData(-3, -3)]
    public void AnIntegerKeyHoldingTextIsStoredAsTheNumberUsedInItsPlace(object stored, int used)
    {
        // The casts choose the int or the string form of Saved, because the theory passes both
        // kinds as object.
        var run = new ServiceRun(store: stored is int number ? Saved(("NineNum", number)) : Saved(("NineNum", (string)stored)));
        Assert.Equal(used, run.Data.NineThreeNum);
        // The number has replaced the text under the same key, so reading it as text gives an
        // empty string.
        Assert.Equal((used, ""), (run.Store.GetInt("NineNum"), run.Store.GetText("NineNum")));
    }

    [Fact]
    public void SwitchesWithTheWrongNumberOfPartsAreLoggedAndOff()
    {
        var run = new ServiceRun(store: Saved(("Music", "True/False")));
        Assert.Equal(["数据有误"], run.Engine.Log.Errors);
        run.Data.IsCanShake = true;
        // The readable True of the short record was not kept: only the switch set just now is on.
        Assert.Equal("False/False/True", run.Store.GetText("Music"));
    }

    [Fact]
    public void CoinsStopAtTheTopAndAreSavedBeforeListenersHear()
    {
        var run = new ServiceRun(store: Saved(("GameMainData", "3/2147483600/0/29/0")));
        List<(GameDataType, string)> heard = [];
        // The listener reads the store while it is being told, which proves that the save comes
        // first.
        run.Data.GameDataChangeEvent += type => heard.Add((type, run.Store.GetText("GameMainData")));
        // The sum would be 2147484100, beyond the largest int, so it stops at 2147483647.
        run.Data.CoinAllNum += 500;
        Assert.Equal([(GameDataType.Diamond, "3/2147483647/0/29/0")], heard);
    }

    [Fact]
    public void BloodFollowsTheBuildAndItsSwitches()
    {
        var red = new Colour(1, 0, 0);
        // The default build shows red even with blood refused, and the Chinese build stays black
        // even with red forced. Only the video build obeys both switches: forced red wins over the
        // refusal, and without it the tint is clear.
        Assert.Equal(red, new ServiceRun(store: Saved(("ISNeedBlood", "False"))).Data.BloodTint);
        Assert.Equal(Colour.Black, new ServiceRun("chinese", Saved(("forceRedColor", 1))).Data.BloodTint);

        var video = new ServiceRun("chinese-video", Saved(("forceRedColor", 1))).Data;
        video.IsNeedBlood = false;
        Assert.Equal(red, video.BloodTint);
        video.IsForceRedBlood = false;
        Assert.Equal(Colour.Clear, video.BloodTint);
    }

    [Fact]
    public void ACoolDownRunsFromItsFirstStartAndStandsStillWithTheGame()
    {
        var run = new ServiceRun();
        run.Data.IsCanPlayInserAds = false;
        run.Pass(10);
        // The second start, 10 seconds in, must not begin the count again. The 10 seconds at time
        // scale 0 do not count either, so the next checks fall at 14.9 and 15.1 seconds of game
        // time, on either side of the end.
        run.Data.IsCanPlayInserAds = false;
        run.Engine.TimeScale = 0;
        run.Pass(10);
        run.Engine.TimeScale = 1;
        run.Pass(4.9f);
        Assert.False(run.Data.IsCanPlayInserAds);
        run.Pass(0.2f);
        Assert.True(run.Data.IsCanPlayInserAds);
    }

    [Fact]
    public void TheFirstAgreementGrantsBothConsentsAndALaterOneKeepsARefusal()
    {
        var run = new ServiceRun(store: Saved(("GDPR", "False/False/False")));
        // The parts are the ad consent, the analytics consent and the agreement. The first
        // agreement turns all three on and sends nothing to analytics.
        run.Data.IsAleadyAgree = true;
        Assert.Equal("True/True/True", run.Store.GetText("GDPR"));
        Assert.Empty(run.Names("analytics"));

        run.Data.IsAnalyticsAllow = false;
        // Agreeing again leaves the refused analytics off, and the single event comes from the
        // refusal.
        run.Data.IsAleadyAgree = true;
        Assert.Equal("True/False/True", run.Store.GetText("GDPR"));
        Assert.Equal(["attribution:forget_me"], run.Names("analytics"));
    }
}
