/*
 * Furnishes the room from the style panel, where a tab picks a part of the room and a cell picks
 * one of its styles. Purchases are checked in the picture shown, the purse and the store, whose
 * HouseLock keys carry the part's number followed by the style's. Damaged selections and videos
 * that overlap other taps are covered too, and a last test walks the data tables to see that the
 * room can show each row.
 */
using Mishap.Game.Core;
using Mishap.Game.MainScene;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Game.MainScene;

public class StyleHouseTests
{
    private const string Tabs = "strip/tabs", Styles = "StyleHouse/styles";

    [Fact]
    public void AStyleIsPaidForOncePlacedAndStillThereAfterARestart()
    {
        var first = new HomeRun(1000);
        Assert.Equal(("sofa_0", null, true), (first.Piece("sofa"), first.Piece("shelf"), first.Find("house/hint").Active));
        first.Tap("house");
        // Style 1 costs 300 and is paid for once, although it is chosen twice with the owned style
        // 0 in between. Tapping style 3 changes neither sofa nor coins.
        foreach (int style in new[] { 1, 0, 1, 3 }) first.Tap(first.Cell(Styles, style));
        Assert.Equal(("sofa_1", 700), (first.Piece("sofa"), first.Data.CoinAllNum));

        // Scrolls the strip so that tab 7 can be reached. The shelf then costs 600, leaving 100,
        // and the room moves to its far edge to show it.
        first.Session.Play("drag 900,1500 200,1500 0.3", "wait 1");
        first.Tap(first.Cell(Tabs, 7));
        first.Tap(first.Cell(Styles, 0), 3);
        Assert.Equal(-460, first.Find("room").LocalPosition.X);
        first.Dispose();

        using var run = new HomeRun(first.Store);
        Assert.Equal(("sofa_1", "shelf_0", false), (run.Piece("sofa"), run.Piece("shelf"), run.Find("house/hint").Active));
        // The default of -1 tells a stored choice of style 0 from no choice at all.
        Assert.Equal((1, 0, 100), (run.Store.GetInt("HouseLock01"), run.Store.GetInt("HouseCurrSelect7", -1), run.Data.CoinAllNum));
    }

    [Fact]
    public void AVideoFurnishesThePartItWasAskedFor()
    {
        using var run = HomeRun.OnDevice();
        run.Tap("house");
        run.Tap(run.Cell(Styles, 2));
        // While the sofa's video plays, the tab changes to the window and its style 2 is tapped.
        // The reward must still go to the sofa, and the panel must go on marking window_0.
        run.Tap(run.Cell(Tabs, 2));
        run.Tap(run.Cell(Styles, 2), LocalAdService.VideoSeconds);

        Assert.Equal(("sofa_2", "window_0"), (run.Piece("sofa"), run.Piece("window")));
        Assert.Equal((1, 0), (run.Store.GetInt("HouseLock02"), run.Store.GetInt("HouseLock22")));
        Assert.True(run.Cell(Styles, 0).Child("frame")!.Active);
        Assert.Equal(["RV_start Furniture", "RV_complete Furniture"], run.VideoReports());
    }

    [Fact]
    public void ItOpensOnAPartWithSomethingLeftAndIgnoresStoredStylesThatDoNotExist()
    {
        // Covers styles 0 to 3 of parts 0 to 3; i = 5, for instance, gives HouseLock11. Part 4 is
        // then the first with something left.
        var owned = Enumerable.Range(0, 16).Select(i => ($"HouseLock{i / 4}{i % 4}", (object)1));
        using var run = new HomeRun(0, null, [.. owned, ("HouseCurrSelect4", 9), ("HouseCurrSelect7", 44)]);
        run.Tap("house");
        Assert.True(run.Cell(Tabs, 4).Child("back")!.Active);
        Assert.True(run.Find(Tabs).LocalPosition.X < 0);
        // An unknown style falls back to what the part has by default: a first picture for part 4,
        // nothing for the shelf.
        Assert.Equal(("picture_0", null), (run.Piece("picture"), run.Piece("shelf")));
    }

    [Theory]
    [InlineData("default")]
    [InlineData("classic")]
    public void EveryRowOfTheTableHasItsPieceAndItsPicture(string profile)
    {
        using var run = new HomeRun(0, Mishap.Game.Profile.Load(profile));
        var room = run.Find("room").Require<Room>();
        foreach (var part in DataManager.m_HouseDataManager.m_HouseDataDic.Values)
        {
            Assert.InRange(part.m_HouseStyleDataDic.Count, 1, 10);
            // The default rows are kept in a list of their own and need a picture just as much.
            foreach (var row in part.m_HouseStyleDataDic.Values.Concat(part.m_default_houseStyleList))
            {
                string kind = part.KindsName + row.KindsName;
                Assert.Contains(kind, room.Kinds);
                Assert.NotNull(room.Picture(Room.StyleName(kind, row.ID_Small)));
            }
        }
    }
}
