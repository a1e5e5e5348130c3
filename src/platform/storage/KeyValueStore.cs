using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Mishap.Platform.Storage;

/// <summary>Integers and texts by key. A value is readable at once, and one frame's changes reach the disk together.</summary>
public sealed class KeyValueStore : IDisposable
{
    private readonly Dictionary<string, StoredValue> values;
    private readonly SaveWriter? writer;
    private readonly IDisposable? folderLock;
    private readonly ConcurrentQueue<SaveNotice> notices;
    private bool changed;

    private KeyValueStore(
        Dictionary<string, StoredValue> values, SaveWriter? writer, IDisposable? folderLock, ConcurrentQueue<SaveNotice>? notices) =>
        (this.values, this.writer, this.folderLock, this.notices) = (values, writer, folderLock, notices ?? []);

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>A store that is forgotten when the run ends.</summary>
    public static KeyValueStore InMemory() => new([], null, null, null);

    /// <summary>The save in a data folder, held against other copies of the game until it is disposed.</summary>
    /// <param name="report">
    /// Told, on any thread, of a damaged save or a failed write. The store works on regardless, and keeps a
    /// <see cref="SaveNotice"/> of each for the player.
    /// </param>
    /// <exception cref="SaveInUseException">Another copy of the game has the folder.</exception>
    public static KeyValueStore Open(string folder, Action<string> report) => Open(Path.GetFullPath(folder), report, new Disk());

    internal static KeyValueStore Open(string folder, Action<string> report, IDisk disk)
    {
        ConcurrentQueue<SaveNotice> notices = [];
        var folderLock = FolderLock.Take(folder, report, notices.Enqueue);
        var file = new SaveFile(folder, disk, report, notices.Enqueue);
        var values = file.Load(out bool mended);
        return new KeyValueStore(values, new SaveWriter(file, report, notices.Enqueue), folderLock, notices) { changed = mended };
    }

    /// <summary>A store that begins with these values and writes nowhere.</summary>
    public KeyValueStore CopyInMemory() => new(new(values), null, null, null);

    /// <summary>The oldest notice for the player that nobody has taken yet. Safe on any thread, and free when there is none.</summary>
    public bool TryTakeNotice([NotNullWhen(true)] out SaveNotice? notice) => notices.TryDequeue(out notice);

    public void ReplaceWith(KeyValueStore other)
    {
        DeleteAll();
        foreach (var (key, value) in other.values) Set(key, value);
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The integer under a key; the fallback if there is none, or a text.</summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var value) && value.Text == null ? value.Number : fallback;

    /// <summary>The text under a key; the fallback if there is none, or an integer.</summary>
    public string GetText(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new StoredValue(value, null));

    public void SetText(string key, string value) => Set(key, new StoredValue(0, value));

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Hands this frame's changes to the disk without waiting for it.</summary>
    public void EndFrame()
    {
        if (changed) writer?.Submit([.. values]);
        changed = false;
    }

    /// <summary>Waits until every change is on the disk, and says whether it got there.</summary>
    public bool Flush()
    {
        EndFrame();
        return writer?.Flush() ?? true;
    }

    public void Dispose()
    {
        Flush();
        writer?.Dispose();
        folderLock?.Dispose();
    }

    private void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed = true;
    }
}
