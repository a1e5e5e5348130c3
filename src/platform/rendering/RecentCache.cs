/*
 * A dictionary finds each entry's node in a linked list ordered from least to most recently used,
 * so lookups, moves and removals need no search. The two change together, and Bytes stays the sum
 * of the sizes listed.
 */
namespace Mishap.Platform.Rendering;

/// <summary>Keeps values up to a budget of bytes, letting go of those used least recently.</summary>
internal sealed class RecentCache<TKey, TValue>(long budget, Action<TValue>? release = null)
    where TKey : notnull
    where TValue : class
{
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value, long Bytes)>> nodes = [];
    private readonly LinkedList<(TKey Key, TValue Value, long Bytes)> byUse = [];

    public long Bytes { get; private set; }

    /// <summary>A smaller budget lets go of the least used at once.</summary>
    public long Budget
    {
        get => budget;
        set
        {
            budget = value;
            while (byUse.Count > 0 && Bytes > budget) DropOldest();
        }
    }

    public TValue? Find(TKey key)
    {
        if (!nodes.TryGetValue(key, out var node)) return null;
        // Moving the node itself, not a copy, keeps the dictionary's reference to it valid.
        byUse.Remove(node);
        byUse.AddLast(node);
        return node.Value.Value;
    }

    /// <summary>
    /// Room is made before the value goes in, so one larger than the whole budget empties the cache
    /// and is still kept. The key must not be held already.
    /// </summary>
    public TValue Add(TKey key, TValue value, long bytes)
    {
        while (byUse.Count > 0 && Bytes + bytes > budget) DropOldest();
        nodes.Add(key, byUse.AddLast((key, value, bytes)));
        Bytes += bytes;
        return value;
    }

    public void Clear()
    {
        while (byUse.Count > 0) DropOldest();
    }

    private void DropOldest()
    {
        var (key, value, bytes) = byUse.First!.Value;
        byUse.RemoveFirst();
        nodes.Remove(key);
        Bytes -= bytes;
        release?.Invoke(value);
    }
}
