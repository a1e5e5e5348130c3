/*
 * Checks that a key-value store keeps its values across runs, failed writes, power cuts and
 * damaged files, and that it tells the truth about what was lost. Each test opens the store on a
 * temporary folder, usually closes it and opens it again to see what reached the disk. Log lines
 * collect in reports, while notices for the player are drained with TakeNotices. WatchedDisk
 * stands between the store and the real disk to block or fail a chosen step.
 */
using System.Collections.Concurrent;
using Mishap.Platform.Storage;

namespace Mishap.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// A full write makes six calls on the disk, counted by WatchedDisk from 0 to 5. The crash test
    /// depends on this number for its cases and for the half at which the new state takes over.
    /// </summary>
    private const int StepsOfAWrite = 6;
    /// <summary>
    /// Only an upper limit for waits on another thread; a passing test goes on as soon as its
    /// condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// A concurrent queue, because the store also writes away from the test's thread and may report
    /// from there.
    /// </summary>
    private readonly ConcurrentQueue<string> reports = [];

    public static TheoryData<int> Steps => [.. Enumerable.Range(0, StepsOfAWrite)];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesOutliveTheRunAndKeepTheirTypes()
    {
        using (var store = Open())
        {
            store.SetInt("gone", 1);
            store.DeleteAll();
            store.SetInt("coins", -7);
            store.SetText("name", "死神 \"1/2\"");
            store.SetText("deleted", "x");
            store.Delete("deleted");
        }
        using var again = Open();
        Assert.Equal(["coins", "name"], again.Keys.Order());
        Assert.Equal((-7, "死神 \"1/2\""), (again.GetInt("coins"), again.GetText("name")));
        // Asking for a value as the wrong type gives the caller's default, not a conversion or an
        // exception.
        Assert.Equal((5, "none"), (again.GetInt("name", 5), again.GetText("coins", "none")));
        Assert.Empty(reports);
    }

    [Fact]
    public void AFrameDoesNotWaitForTheDiskAndHalfAFrameIsNeverWritten()
    {
        // Declared before the store and so disposed after it: the disk callback may still wait on
        // this event while the store closes.
        using var diskMayGoOn = new ManualResetEventSlim();
        using var store = Open(new WatchedDisk(_ => Assert.True(diskMayGoOn.Wait(Patience))));
        store.SetInt("coins", 1);
        // The write is held up until the event is set below. If EndFrame wrote on this thread, the
        // wait would run out and fail the test.
        store.EndFrame();
        store.SetInt("unfinished", 1);
        diskMayGoOn.Set();

        Assert.True(SpinWait.SpinUntil(() => File.Exists(folder["save.spare.json"]), Patience));
        // Splitting and joining drops all white space, so the layout of the JSON does not matter.
        // The key set after EndFrame must be absent.
        Assert.Equal("""{"coins":1}""", string.Concat(File.ReadAllText(folder["save.spare.json"]).Split()));
    }

    [Theory, MemberData(nameof(Steps))]
    public void ACrashAtAnyStepLeavesTheOldStateOrTheNew(int fatalStep)
    {
        Save(coins: 100, hats: 0);
        // Every step from the fatal one on fails, so neither a retry nor the closing of the store
        // can complete the write.
        var disk = new WatchedDisk(step => FailIf(step >= fatalStep));
        using (var store = Open(disk))
        {
            store.SetInt("coins", 40);
            store.SetInt("hats", 1);
            Assert.False(store.Flush());
            Assert.Equal(40, store.GetInt("coins"));
        }
        disk.LoseWhatWasNotSynced();

        using var again = Open();
        // A crash at steps 0 to 2 gives back the old pair, at 3 to 5 the new one. A mixture such
        // as (40, 0) would mean coins spent without the hat.
        Assert.Equal(fatalStep < StepsOfAWrite / 2 ? (100, 0) : (40, 1), (again.GetInt("coins"), again.GetInt("hats")));
        Assert.Contains("could not be written", Assert.Single(reports));
    }

    [Fact]
    public void ThePlayerIsToldOnceThatProgressIsNotKeptWhileTheDiskRefusesIt()
    {
        bool full = true;
        using var store = Open(new WatchedDisk(_ => FailIf(full)));
        for (int coins = 1; coins <= 3; coins++)
        {
            store.SetInt("coins", coins);
            Assert.False(store.Flush());
        }
        // Three failed flushes give one notice, and the flush that succeeds afterwards adds none.
        Assert.Equal([new SaveNotice(SaveNoticeKind.NotKept, folder.Root)], TakeNotices(store));

        full = false;
        Assert.True(store.Flush());
        Assert.Empty(TakeNotices(store));
    }

    [Fact]
    public void AFailedWriteIsMadeUpForWhenTheDiskRecovers()
    {
        bool full = true;
        using (var store = Open(new WatchedDisk(_ => FailIf(full))))
        {
            store.SetInt("coins", 40);
            Assert.False(store.Flush());
            full = false;
            // Nothing was set since the failure, so the store must remember by itself that 40 is
            // still unwritten.
            Assert.True(store.Flush());
        }
        using var again = Open();
        Assert.Equal(40, again.GetInt("coins"));
    }

    /// <summary>
    /// Text that is not a complete JSON map gives way to the spare. Without one, whatever can be
    /// read is kept: coins 7 survives, while hats, cut off at its digit, is 0. A complete map is
    /// used even beside a spare; its nested, oversized and fractional values are dropped, so hats
    /// is 0 and not the spare's 2.
    /// </summary>
    [Theory]
    [InlineData("", true, 100, 2, SaveNoticeKind.Restored, "the last good copy is used")]
    [InlineData("[1]", true, 100, 2, SaveNoticeKind.Restored, "the last good copy is used")]
    [InlineData("""{"coins": 7, "hats": 1""", true, 100, 2, SaveNoticeKind.Restored, "the last good copy is used")]
    [InlineData("""{"coins": 7, "hats": 1""", false, 7, 0, SaveNoticeKind.PartlyRestored, "what could be read")]
    [InlineData("""{"hats": {"coins": 1}, "big": 99999999999, "half": 0.5, "coins": 7}""", true, 7, 0,
        SaveNoticeKind.PartlyRestored, "what could be read")]
    [InlineData("[1]", false, 0, 0, SaveNoticeKind.StartedAfresh, "starts afresh")]
    [InlineData("{", false, 0, 0, SaveNoticeKind.StartedAfresh, "starts afresh")]
    public void ADamagedSaveIsKeptAsideAndMendedAndWhatWasKeptIsToldTruly(
        string damaged, bool hasSpare, int coins, int hats, SaveNoticeKind kind, string told)
    {
        if (hasSpare) Save(coins: 100, hats: 2);
        folder.Write("save.json", damaged);
        using (var mended = Open())
            Assert.Equal([new SaveNotice(kind, folder.Root, folder["save.damaged-1.json"])], TakeNotices(mended));

        // The second opening must find a mended save: reports still holds only the line from the
        // first, and no notice is waiting.
        using var store = Open();
        Assert.Equal((coins, hats), (store.GetInt("coins"), store.GetInt("hats")));
        Assert.Equal(damaged, File.ReadAllText(folder["save.damaged-1.json"]));
        Assert.Contains(told, Assert.Single(reports));
        Assert.Empty(TakeNotices(store));
    }

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstEnds()
    {
        using (Open()) Assert.Throws<SaveInUseException>(() => Open());
        Open().Dispose();
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReportedAndTheStoreStillWorks()
    {
        // The path given as the folder is that of an existing file, so no folder can be made
        // there. Values must still be held in memory.
        using var store = KeyValueStore.Open(folder.Write("a-file", ""), reports.Enqueue);
        store.SetInt("coins", 3);
        Assert.False(store.Flush());
        Assert.Equal(3, store.GetInt("coins"));
        Assert.NotEmpty(reports);
        Assert.Equal(SaveNoticeKind.NotKept, TakeNotices(store).First().Kind);
    }

    private static List<SaveNotice> TakeNotices(KeyValueStore store)
    {
        List<SaveNotice> taken = [];
        while (store.TryTakeNotice(out var notice)) taken.Add(notice);
        return taken;
    }

    private static void FailIf(bool fails)
    {
        if (fails) throw new IOException("injected");
    }

    private KeyValueStore Open(IDisk? disk = null) => KeyValueStore.Open(folder.Root, reports.Enqueue, disk ?? new Disk());

    /// <summary>
    /// Saves on the real disk without a Flush; closing the store is what writes the values.
    /// </summary>
    private void Save(int coins, int hats)
    {
        using var store = Open();
        store.SetInt("coins", coins);
        store.SetInt("hats", hats);
    }

    /// <summary>Calls back in the middle of each numbered step, and knows which files a power cut would empty.</summary>
    private sealed class WatchedDisk(Action<int> during) : IDisk
    {
        private readonly Disk real = new();
        private readonly HashSet<string> unsynced = [];
        private int step;

        public void Write(string path, byte[] content)
        {
            // Marked before the first byte, so that a write failing halfway also counts as
            // unsynced. The callback runs when half the content is there, which leaves a torn file
            // if it throws.
            unsynced.Add(path);
            real.Write(path, content[..(content.Length / 2)]);
            during(step++);
            real.Write(path, content);
        }

        public void Sync(string path)
        {
            // If the callback throws, the mark stays and a power cut still empties the file.
            during(step++);
            unsynced.Remove(path);
        }

        public void Replace(string from, string to)
        {
            during(step++);
            real.Replace(from, to);
            // Unsynced content stays unsynced under its new name, so renaming before syncing would
            // lose the target file.
            if (unsynced.Remove(from)) unsynced.Add(to);
        }

        public void LoseWhatWasNotSynced()
        {
            foreach (string path in unsynced) real.Write(path, []);
        }
    }
}
