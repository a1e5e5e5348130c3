/*
 * Plays one healthy session to get a realistic save, then damages copies of it key by key, or
 * replaces the whole file with bad text. Faults starts a session on each damaged store, visits the
 * menu's views, enters a level and returns the errors logged on the way. A test passes when that
 * list is empty.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Roaming;

namespace Mishap.Tests.Game;

/// <summary>Whatever has happened to the save, the menu and each of its views open, and a level can be reached.</summary>
public sealed class DamagedSaveTests
{
    /// <summary>
    /// Played once, on first use, and shared by the cases, so a test must change only a copy of it.
    /// </summary>
    private static readonly Lazy<KeyValueStore> Played = new(() =>
    {
        var session = new Session(new Launch());
        Tour.Play(session, seed: 1, levels: 4);
        VisitEveryView(session);
        session.Engine.Quit();
        return session.Engine.Store;
    });

    [Theory]
    [InlineData("")]
    [InlineData("?/x_/")]
    [InlineData("99999999999/-7/1e9/NaN/88")]
    [InlineData("77/77/77")]
    [InlineData("77/77")]
    [InlineData("77_77")]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void EachKeyInTurnCanHoldRubbishAndTheOthersAreKept(object rubbish)
    {
        string wallet = Played.Value.GetText(StringManager.GameMainData);
        // Keys that differ only by a layer's or a part's number are read by the same code.
        var keys = Played.Value.Keys.DistinctBy(key => key.TrimEnd([.. "0123456789"]));
        // Keys are tried in parallel, each on its own copy and session. The faults are gathered
        // into one list, so a failure names each key that broke.
        Assert.Empty(keys.AsParallel().SelectMany(key =>
        {
            var store = Played.Value.CopyInMemory();
            if (rubbish is int number) store.SetInt(key, number);
            else store.SetText(key, (string)rubbish);
            var faults = Faults(store);
            // The wallet's own key is left out, since the test has just overwritten it; damage to
            // another key must leave it unchanged.
            if (key != StringManager.GameMainData && store.GetText(StringManager.GameMainData) != wallet)
                faults.Add("level or coins lost");
            return faults.Select(fault => $"{key}: {fault}");
        }).ToList());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"GameMainData\": \"7/12")]
    [InlineData("[1, 2]")]
    [InlineData("{\"GameMainData\": {\"a\": null}, \"Music\": 1.5}")]
    public void AnUnreadableFileStillLeadsToAGame(string text)
    {
        using var folder = new TemporaryFolder();
        folder.Write("save.json", text);
        // Declared after the folder, so it is disposed first and the folder is deleted once the
        // store is done with it.
        using var store = KeyValueStore.Open(folder.Root, _ => { });
        Assert.Empty(Faults(store));
    }

    private static List<string> Faults(KeyValueStore store)
    {
        var session = new Session(new Launch { Store = store });
        session.Attempt(() =>
        {
            session.Wait(4);
            VisitEveryView(session);
            LoadSceneManager.Instance.LoadSceneDirect(SceneNames.GameIndex);
            new Tourist(session, new Dice(0)).ReachLevel();
            session.Wait(1);
        });
        // Quitting comes before the log is read, so errors raised while closing count as well.
        // Messages with the phrase below, which says that data is wrong, are the expected reports
        // of damage and do not count.
        session.Engine.Quit();
        return [.. session.Engine.Log.Errors.Where(error => !error.Contains("数据有误"))];
    }

    private static void VisitEveryView(Session session)
    {
        foreach (string view in (string[])["shop", "house", "idle", "settings"])
        {
            // Goes back to the main scene before each view, so that each tap starts from the menu
            // and not from the view opened before.
            LoadSceneManager.Instance.LoadSceneDirect(SceneNames.MainIndex);
            session.Play("wait 3.5", $"tap {view}", "wait 0.6");
        }
    }
}
