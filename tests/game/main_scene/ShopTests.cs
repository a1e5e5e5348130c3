/*
 * Buys skins and weapons in the shop, with coins or by watching a video, and checks the purse, the
 * lists of what is owned, the stored selection and the figure on the menu. Cells are found by
 * their index in a list, so the order of the items matters here. The video tests use
 * HomeRun.OnDevice, where a video takes time and taps can arrive while it plays.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;

namespace Mishap.Tests.Game.MainScene;

public class ShopTests
{
    private const string Skins = "skins/list/items", Weapons = "weapons/list/items";

    [Fact]
    public void WhatIsBoughtIsWornAndIsStillThereAfterARestart()
    {
        var first = new HomeRun(17000);
        first.Tap("shop");
        first.Tap(first.Cell(Skins, 2));
        first.Tap("weapon_tab");
        first.Tap(first.Cell(Weapons, 3));
        // The prices of skin 2 and weapon 3 add up to the 17000 coins given.
        Assert.Equal(0, first.Data.CoinAllNum);
        Assert.Same(DeadManager.Instance.SkinAt(2), first.Find("death").Require<Skeleton>().Data);
        first.Dispose();

        using var run = new HomeRun(first.Store);
        Assert.Equal("2/3", run.Store.GetText("Skin_SelectedID"));
        Assert.Same(DeadManager.Instance.SkinAt(2), run.Find("death").Require<Skeleton>().Data);
        run.Tap("shop");
        run.Tap(run.Cell(Skins, 0));
        Assert.Equal("0/3", run.Store.GetText("Skin_SelectedID"));
        // The purse is empty by now, so putting skin 2 back on works only because it is owned. The
        // stored text holds the skin, then the weapon.
        run.Tap(run.Cell(Skins, 2));
        Assert.Equal("2/3", run.Store.GetText("Skin_SelectedID"));
        Assert.Single(run.Find(Skins).Children, cell => cell.Child("frame")!.Active);
    }

    [Fact]
    public void TooFewCoinsBuyNothingAndRaiseOneNoticeAtATime()
    {
        using var run = new HomeRun(6999);
        int Notices() => run.Find("MainPanel").Children.Count(child => child is { Name: "too_few_coins", Active: true });
        run.Tap("shop");
        for (int round = 0; round < 2; round++)
        {
            // The second tap comes 0.1 seconds later, while the first notice is still up. The
            // second round shows that a notice can return once the last has gone.
            run.Tap(run.Cell(Skins, 2), 0.1f);
            run.Tap(run.Cell(Skins, 2), 0.1f);
            Assert.Equal(1, Notices());
            run.Session.Wait(1);
            Assert.Equal(0, Notices());
        }
        Assert.Equal((6999, 0), (run.Data.CoinAllNum, run.Data.Cloth_lock_list[2]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoUnlocksWhatItWasAskedForWhateverIsTappedMeanwhile(bool rewardsAfterClosing)
    {
        using var run = HomeRun.OnDevice(9000);
        run.Ads.RewardsAfterClosing = rewardsAfterClosing;
        run.Tap("shop");
        run.Tap(run.Cell(Skins, 1));
        run.Tap("weapon_tab");
        // This tap falls within the video asked for by skin 1, and must neither redirect the
        // reward nor buy the weapon.
        run.Tap(run.Cell(Weapons, 4));
        run.Session.Wait(LocalAdService.VideoSeconds);

        // The sum of 2 is the skin owned from the start plus the new one; the weapons stay at
        // their initial 1.
        Assert.Equal((2, 1), (run.Data.Cloth_lock_list.Sum(), run.Data.Tail_lock_list.Sum()));
        Assert.Equal(("1/0", 9000), (run.Store.GetText("Skin_SelectedID"), run.Data.CoinAllNum));
        Assert.Equal(["RV_start ShopGetSkins", "RV_complete ShopGetSkins"], run.VideoReports());
    }

    [Fact]
    public void AVideoClosedEarlyUnlocksNothingAndTheCellWaitsForTheNext()
    {
        using var run = HomeRun.OnDevice();
        run.Tap("shop");
        var cell = run.Cell(Skins, 1);
        run.Tap(cell);
        run.Ads.Close();
        Assert.True(cell.Find("loading")!.IsShown);
        Assert.Equal(0, run.Data.Cloth_lock_list[1]);

        // The cell can be used again only when the next video has loaded, so the test waits for
        // its ready mark before tapping.
        Assert.True(run.Session.WaitFor(() => cell.Find("ready")!.IsShown, 5));
        run.Tap(cell, LocalAdService.VideoSeconds + 1);
        Assert.Equal(1, run.Data.Cloth_lock_list[1]);
    }
}
