/*
 * Plays the idle view of the main scene through whole sessions that share one in-memory store and
 * one clock, so that a test can quit, move time and come back. Enter starts a session and opens
 * the view, and EnterWithBox first writes an unlocked first layer with a given box. Quit ends the
 * session and fails the test on a logged error, so the tests finish with it. Layers count from 0
 * in Layer and in the stored keys, but from 1 in the names that are tapped.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Game.MainScene;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.MainScene;

public sealed class IdleViewTests
{
    private const int FirstCapacity = 50, UnlockPrice = 400;

    /// <summary>
    /// xUnit builds a new instance for each case, so store and clock last across the sessions of
    /// one case but are not shared with another.
    /// </summary>
    private readonly KeyValueStore store = KeyValueStore.InMemory();
    private readonly SteppedClock clock = new();
    private Session session = null!;

    private static long Coins => GameData.Instance.CoinAllNum;
    /// <summary>
    /// Read from the store and not from the layer, so it shows what was saved and can still be read
    /// after Quit.
    /// </summary>
    private int StoredBox => store.GetInt("LayerCurrentBoxCoinNum0");

    [Fact]
    public void LayersAreUnlockedAndRaisedAndFoundAgainAfterARestart()
    {
        Enter(coins: UnlockPrice + 450);
        session.Play("tap layer1/unlock", "wait 0.5");
        // Unlocking leaves 450 coins, which pay for exactly three raises. The fourth tap starts
        // the notice, and the fifth, 0.2 seconds later, must not start a second one.
        for (int i = 0; i < 5; i++) session.Play("tap layer1/level_up", "wait 0.2");
        Assert.Equal((0, 3), (Coins, store.GetInt("IsLayerCurrentLevel0")));
        Assert.Equal(1, session.Count("routine", "WaitPlayCoinNotEnoughAni"));

        session.Play("tap layer2/unlock", "tap layer3/unlock");
        Assert.Equal((0, 5), (Coins, store.GetInt("CurrentLayer")));
        Quit();

        Enter();
        // Three raises add 10 each to the first capacity: 50 + 3 * 10 = 80.
        Assert.Equal((3, 80), (Layer(0).CurrentLevel, Layer(0).BoxMaxCoinNum_BaseLevel));
        Assert.Equal((1, 2), (store.GetInt("CurLayerBoxSkinIndex0"), store.GetInt("CurLayerSoulSkinIndex0")));
        session.Play("drag 540,1700 540,500", "wait 1", "tap layer4/unlock");
        Assert.True(Layer(3).IsAleadyUnlocked);

        var scrolled = Layer(3).Object.Position;
        session.Play("tap HangPanel/back", "wait 1");
        session.Engine.Scenes.Load(SceneNames.MainScene);
        session.Play("wait 3.5", "tap idle", "wait 0.5");
        // The scene was loaded anew within the same session, so the list has to be put back where
        // it was scrolled to.
        Assert.Equal(scrolled.Y, Layer(3).Object.Position.Y, 0.05f);
        Quit();
    }

    /// <summary>
    /// Rows cover a normal absence, a clock set back, an absence long enough to overfill the box, a
    /// box already full, and stored amounts above and below the bounds. The first adds 20 coins to
    /// 10; a clock set back takes none away.
    /// </summary>
    [Theory]
    [InlineData(10, 65, 30)]
    [InlineData(10, -3600, 10)]
    [InlineData(10, 2_000_000_000, FirstCapacity)]
    [InlineData(FirstCapacity, 600, FirstCapacity)]
    [InlineData(int.MaxValue, 600, FirstCapacity)]
    [InlineData(-7, 0, 0)]
    public void TimeAwayFillsABoxWithinItsBounds(int before, int secondsAway, int after)
    {
        EnterWithBox(before);
        Quit();
        // The four seconds taken off are those that Enter plays, 3.5 + 0.5.
        clock.Now += TimeSpan.FromSeconds(secondsAway - 4);
        Enter();
        Quit();
        Assert.Equal(after, StoredBox);
    }

    [Fact]
    public void TimeMinimisedIsCreditedOnceEvenIfTheGameQuitsFromThere()
    {
        EnterWithBox(0);
        Minimise();
        session.Engine.SetPaused(false);
        Minimise();
        // Two absences of 25 seconds have begun but the game has come back from only the first, so
        // 8 coins are stored. The second 8 must survive a quit while still paused, which makes 16
        // after the next visit.
        Assert.Equal(8, StoredBox);
        Quit();
        Enter();
        Quit();
        Assert.Equal(16, StoredBox);

        void Minimise()
        {
            session.Engine.SetPaused(true);
            clock.Now += TimeSpan.FromSeconds(25);
        }
    }

    [Theory]
    [InlineData("540,1410", 1.5f, 3 * FirstCapacity)]
    [InlineData("540,1570", 4.5f, FirstCapacity)]
    public void ADoubleClickPaysOnceAndLeavesNoButtonBehind(string button, float wait, int paid)
    {
        // Two coins short of full, so the first tap meets a box that cannot be claimed yet and the
        // wait sees it fill.
        EnterWithBox(FirstCapacity - 2);
        session.Play("tap layer1/box");
        Assert.True(session.WaitFor(() => Layer(0).IsCanClickClamCoin, 10));
        // The button is tapped by position, because a tap by name throws once its target is gone
        // and the second click is meant to land after the first.
        session.Play("tap layer1/box", $"wait {wait}", $"tap {button}", $"tap {button}");
        Assert.Equal(0, StoredBox);

        session.Wait(5);
        Assert.Throws<PlayException>(() => session.Play("tap OpenDirectly"));
        Assert.Equal(paid, Coins);
        Quit();
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(1.1f, true)]
    [InlineData(1.1f, false)]
    public void LeavingDuringAPayoutCreditsItOnce(float wait, bool quits)
    {
        EnterWithBox(FirstCapacity);
        session.Play("tap layer1/open", "wait 1.5", "tap Claim", $"wait {wait}");
        // Without quitting, the view is left for the menu and the payout has time to end there;
        // the total after a restart must be the same 150.
        if (!quits) session.Play("tap HangPanel/back", "wait 3");
        Quit();
        Enter();
        Assert.Equal(3 * FirstCapacity, Coins);
        Assert.False(Layer(0).IsCanClickClamCoin);
    }

    [Fact]
    public void ABoxTappedAsTheViewSlidesAwayIsPutBackFull()
    {
        EnterWithBox(FirstCapacity);
        // The second tap is by position and lands on the box while the view is moving. It does
        // start the opening routine, so the box has to be given back for the later claim to pay 3
        // * 50.
        session.Play("tap HangPanel/back", "tap 540,680");
        Assert.Equal(1, session.Count("routine", "WaitPlayPopOpenBoxPanelAni"));

        session.Play("wait 3.5", "tap idle", "wait 0.5", "tap layer1/box", "wait 1.5", "tap Claim", "wait 3");
        Assert.Equal(3 * FirstCapacity, Coins);
        Quit();
    }

    [Fact]
    public void ALockAsksForCoinsExactlyWhileThereAreEnough()
    {
        EnterWithBox(FirstCapacity, coins: UnlockPrice - 100);
        Assert.Throws<PlayException>(() => session.Play("tap layer2/unlock/price"));
        // The price cannot be tapped at 300 coins. The claim adds 150, and 450 - 400 leaves the 50
        // checked below; the video then unlocks a layer without touching them.
        session.Play("tap layer1/box", "wait 1.5", "tap Claim", "wait 3", "tap layer2/unlock/price");
        Assert.Equal(50, Coins);
        session.Play("tap layer3/unlock/Video");
        Assert.Equal((50, true), (Coins, Layer(2).IsAleadyUnlocked));
        Quit();
    }

    [Theory]
    [InlineData(999, 19, 12)]
    [InlineData(-5, 4, 0)]
    public void StoredNumbersOutOfRangeAreBounded(int stored, int layers, int level)
    {
        foreach (string key in new[] { "CurrentLayer", "IsLayerCurrentLevel0", "CurLayerBoxSkinIndex0", "CurLayerSoulSkinIndex0" })
            store.SetInt(key, stored);
        // Text that is no boolean must be read without an error, which Quit would report.
        store.SetText("IsLayerUnlocked1", "perhaps");
        EnterWithBox(0);
        Assert.Equal((layers, level), (session.Engine.Root.AllBelow<HangItem>().Count(), Layer(0).CurrentLevel));
        Quit();
    }

    private HangItem Layer(int index) => session.Engine.Root.AllBelow<HangItem>().ElementAt(index);

    private void EnterWithBox(int inBox, int coins = 0)
    {
        store.SetText("IsLayerUnlocked0", "true");
        store.SetInt("LayerCurrentBoxCoinNum0", inBox);
        Enter(coins);
    }

    /// <summary>
    /// Null keeps the purse that the last session saved, which is what a restart needs; a number
    /// overwrites the saved game before the session reads it.
    /// </summary>
    private void Enter(int? coins = null)
    {
        if (coins != null) store.SetText("GameMainData", $"5/{coins}/0/29/0");
        session = new Session(new Launch { Scene = SceneNames.MainScene, Store = store, Clock = clock });
        session.Play("wait 3.5", "tap idle", "wait 0.5");
    }

    private void Quit()
    {
        session.Engine.Quit();
        Assert.Empty(session.Engine.Log.Errors);
    }
}
