/*
 * Checks which skins, weapons and box colours are offered, and how time away is counted. The tests
 * put the locked items and the current positions into a store, start a service run over it, and
 * call the static MyTool methods, which work on that run. The run must therefore exist before the
 * first MyTool call, even where its variable is discarded.
 */
using Mishap.Game.Core;
using Mishap.Platform.Scene;
using static Mishap.Tests.Game.ServiceRun;

namespace Mishap.Tests.Game.Core;

public class OfferTests
{
    [Fact]
    public void ASkinStaysOnOfferUntilItIsDeclinedOrWon()
    {
        // The stored 3 is a position among the locked skins 1, 3 and 4, not a skin number. It is
        // past the end, so it wraps to 0, which offers skin 1 and is stored as 0_5.
        var run = new ServiceRun(store: Saved(("Cloth_LockInfoID", Locking(1, 3, 4)), ("LastAndCurrentProgressSkin", "3_5")));
        Assert.Equal((1, 1), (MyTool.GetRanSkinIndex(), MyTool.GetRanSkinIndex()));
        Assert.Equal("0_5", run.Store.GetText("LastAndCurrentProgressSkin"));

        MyTool.ModifySkinRanIndex();
        Assert.Equal(3, MyTool.GetRanSkinIndex());
        MyTool.TellGameDataSkinId(isCloth: true, 3);
        // Winning 3 leaves 1 and 4 locked, and the unchanged position 1 now points at 4.
        Assert.Equal(4, MyTool.GetRanSkinIndex());
        Assert.Equal((Locking(1, 4), "3/0"), (run.Store.GetText("Cloth_LockInfoID"), run.Store.GetText("Skin_SelectedID")));

        MyTool.TellGameDataSkinId(isCloth: true, 1);
        MyTool.TellGameDataSkinId(isCloth: true, 4);
        Assert.Equal(-1, MyTool.GetRanSkinIndex());
    }

    [Theory]
    [InlineData(new[] { 2, 5, 7, 9 }, 2, new[] { 7, 9, 2 })]
    [InlineData(new[] { 2, 5 }, 2, new[] { 2, 5 })]
    [InlineData(new[] { 6 }, 0, new[] { 6 })]
    [InlineData(new int[0], 4, new int[0])]
    public void WeaponOffersWrapRoundTheLockedOnesWithoutRepeats(int[] locked, int position, int[] offered)
    {
        _ = new ServiceRun(store: Saved(("Tail_LockInfoID", Locking(locked)), ("LastAndCurrentProgressSkin", $"0_{position}")));
        Assert.Equal(offered, MyTool.GetRanGarageIndex_Three());
        Assert.Equal(offered.Take(2), MyTool.GetRanGarageIndex_Two());
    }

    [Fact]
    public void TheBoxColoursGoRound()
    {
        var run = new ServiceRun(store: Saved(("BoxId", 4)));
        Assert.Equal((0, 1, 1), (MyTool.GetBoxSkinId_3(), MyTool.GetBoxSkinId_3(), run.Store.GetInt("BoxId")));
    }

    [Fact]
    public void TimeAwayIsCountedFromTheStampAndIsZeroWithoutAReadableOne()
    {
        var run = new ServiceRun();
        Assert.Equal(0, MyTool.CrossSecondNum());
        MyTool.SaveCurrentTime();
        ((SteppedClock)run.Engine.Clock).Now += TimeSpan.FromSeconds(3600.5);
        // The half second is dropped.
        Assert.Equal(3600, MyTool.CrossSecondNum());

        // The last stamp is a valid whole number, the lowest a long can hold, yet it also counts
        // as no time away.
        foreach (string stamp in (string[])["yesterday", "6,4e17", "-9223372036854775808"])
        {
            run.Store.SetText("TimeTickStore", stamp);
            Assert.Equal(0, MyTool.CrossSecondNum());
        }
    }

    /// <summary>
    /// Writes the stored form of 19 locks, with 0 for locked and 1 for open: Locking(1, 3) begins
    /// 1/0/1/0/1.
    /// </summary>
    private static string Locking(params int[] locked) =>
        string.Join('/', Enumerable.Range(0, 19).Select(i => locked.Contains(i) ? 0 : 1));
}
