/*
 * Passes snapshots from Submit to a timer thread, which stores them through SaveFile. A single
 * snapshot waits at a time, and a newer one replaces it. The lock covers the write, failing and
 * closed, while waiting is swapped atomically, so Submit does not wait for a slow disk.
 */
using Snapshot = System.Collections.Generic.KeyValuePair<string, Mishap.Platform.Storage.StoredValue>[];

namespace Mishap.Platform.Storage;

/// <summary>Writes the newest state in the background, and keeps trying while the disk refuses it.</summary>
internal sealed class SaveWriter : IDisposable
{
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    private readonly SaveFile file;
    private readonly Action<string> report;
    private readonly Action<SaveNotice> notice;
    private readonly Timer timer;
    private readonly Lock writing = new();
    private Snapshot? waiting;
    private bool failing, closed;

    public SaveWriter(SaveFile file, Action<string> report, Action<SaveNotice> notice)
    {
        (this.file, this.report, this.notice) = (file, report, notice);
        timer = new Timer(_ => Flush());
    }

    public void Submit(Snapshot state)
    {
        Volatile.Write(ref waiting, state);
        // Ticks at once, then every five seconds; a tick that finds nothing waiting does no work.
        timer.Change(TimeSpan.Zero, RetryAfter);
    }

    public bool Flush()
    {
        lock (writing)
        {
            // With nothing waiting, the answer is how the last write went.
            if (closed || Interlocked.Exchange(ref waiting, null) is not { } state) return !failing;
            try
            {
                file.Store(state);
                failing = false;
            }
            catch (Exception fault) when (Disk.IsFault(fault))
            {
                // Tells of the first failure in a row only; a success arms it again.
                if (!failing)
                {
                    report($"The save could not be written: {fault.Message}");
                    notice(new SaveNotice(SaveNoticeKind.NotKept, file.Folder));
                }
                failing = true;
                // Puts the state back for the next tick, unless Submit has left a newer one
                // meanwhile.
                Interlocked.CompareExchange(ref waiting, state, null);
            }
            return !failing;
        }
    }

    public void Dispose()
    {
        // Waits for a write in progress. A waiting state is dropped, so call Flush first.
        lock (writing) closed = true;
        timer.Dispose();
    }
}
