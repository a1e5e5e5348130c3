/*
 * Upgrades the corners of the house in the classic layout, where a tap raises a whole corner by
 * one level and changes a piece of its furniture. The tests interrupt upgrades, restart on the
 * same store, and feed in levels and room states that are out of range or damaged. Rank reads the
 * level from the corner's label, so the checks see what the player sees.
 */
using Mishap.Game;
using Mishap.Game.MainScene;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Game.MainScene;

public class UpgradeHouseTests
{
    private static readonly Profile Classic = Profile.Load("classic");

    [Fact]
    public void QuittingInTheMiddleOfAnUpgradeKeepsWhatWasPaidFor()
    {
        var first = new HomeRun(300, Classic);
        first.Tap("house");
        // Played directly, because HomeRun.Tap would wait 1.5 seconds and the quit is meant to
        // fall within the upgrade.
        first.Session.Play("tap lounge");
        first.Dispose();

        using var run = new HomeRun(first.Store, Classic);
        Assert.Equal((0, "sofa_1", "LV.2"), (run.Data.CoinAllNum, run.Piece("sofa"), Rank(run, "lounge")));
        // Each kind is followed by its picture, and the empty place after shelf means that nothing
        // stands there.
        Assert.Equal(
            "window/window_0/picture/picture_0/lamp/lamp_0/rug/rug_0/hearth/hearth_0/shelf//sofa/sofa_1/bed/bed_0/",
            run.Store.GetText("HouseSortRealState"));
    }

    [Fact]
    public void AnUpgradeThatTheIdleViewCutsShortIsFinishedAndTheHouseStillWorks()
    {
        using var run = new HomeRun(900, Classic);
        run.Tap("house");
        run.Session.Play("tap lounge");
        foreach (bool isShow in new[] { true, false })
        {
            UIManager_2.Instance.ShowHangOrHide(isShow);
            run.Session.Wait(0.5f);
        }
        Assert.Equal("sofa_1", run.Piece("sofa"));
        run.Tap("lounge");
        // The upgrades cost 300 and 600, so the purse is empty only if the one cut short was
        // charged once.
        Assert.Equal(("rug_1", 0, "LV.3"), (run.Piece("rug"), run.Data.CoinAllNum, Rank(run, "lounge")));
    }

    /// <summary>
    /// Level 2 rises to 3 and level 6 to the top without coins, while level 3 stays. Stored levels
    /// below 1 or beyond the top are shown as the nearest bound.
    /// </summary>
    [Theory]
    [InlineData(2, "LV.2", "LV.3")]
    [InlineData(3, "LV.3", "LV.3")]
    [InlineData(6, "LV.6", "LV.Max")]
    [InlineData(-5, "LV.1", "LV.1")]
    [InlineData(99, "LV.Max", "LV.Max")]
    public void WithoutCoinsOnlyEvenLevelsCanBeHadForAVideo(int storedLevel, string before, string after)
    {
        using var run = new HomeRun(0, Classic, ("HouseSortLevel0", storedLevel));
        run.Tap("house");
        Assert.Equal(before, Rank(run, "lounge"));
        run.Tap("lounge");
        Assert.Equal((after, 0), (Rank(run, "lounge"), run.Data.CoinAllNum));
    }

    [Fact]
    public void AVideoUpgradesTheCornerItWasAskedFor()
    {
        using var run = HomeRun.OnDevice(500, houseLayout: 1);
        // The first tap spends 300 of the 500 coins. The second starts a video for level 3, and
        // the tap on fireside during it must gain nothing.
        run.Tap("house", "lounge", "lounge", "fireside");
        run.Session.Wait(LocalAdService.VideoSeconds);
        Assert.Equal(("LV.3", "LV.1", 200), (Rank(run, "lounge"), Rank(run, "fireside"), run.Data.CoinAllNum));
    }

    /// <summary>
    /// With whole pairs the known sofa_3 is kept, the unknown throne is passed over and rug_9
    /// becomes rug_0. A state that breaks off after a kind is dropped altogether, so even its valid
    /// sofa is lost.
    /// </summary>
    [Theory]
    [InlineData("sofa/sofa_3/throne/throne_1/rug/rug_9/", "sofa_3")]
    [InlineData("sofa/sofa_3/rug/", "sofa_0")]
    public void ADamagedRoomStateShowsWhatItCan(string stored, string sofa)
    {
        using var run = new HomeRun(0, Classic, ("HouseSortRealState", stored));
        Assert.Equal((sofa, "rug_0"), (run.Piece("sofa"), run.Piece("rug")));
    }

    [Fact]
    public void ACellThatWasNeverSetUpIgnoresTaps()
    {
        using var run = new HomeRun(900, Classic);
        run.Tap("house");
        run.Find("lounge").Clone().Name = "spare";
        // One step lets the engine take in the copy before it is tapped; 900 coins would pay for
        // an upgrade if it reacted.
        run.Session.Step();
        run.Tap("spare");
        Assert.Equal((900, false), (run.Data.CoinAllNum, run.Store.Has("HouseSortLevel0")));
    }

    private static string Rank(HomeRun run, string corner) => run.Find($"{corner}/rank").Require<Label>().Text;
}
