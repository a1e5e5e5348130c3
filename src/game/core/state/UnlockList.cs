using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>One entry for each skin, or each weapon: 1 when it is unlocked. Read from the store on first use.</summary>
internal sealed class UnlockList(KeyValueStore store, string key)
{
    private List<int> entries = [];

    public List<int> Load(int count)
    {
        if (entries.Count > 0) return entries;

        var parts = new StoredParts(store, key);
        for (int i = 0; i < count; i++)
        {
            int firstRun = i == 0 ? 1 : 0;
            entries.Add(parts.IsMissing ? firstRun : parts.Integer(i, firstRun));
        }
        if (parts.IsMissing) Save(entries);
        return entries;
    }

    public void Save(List<int> list) => store.SetText(key, StoredParts.Join(entries = list));
}
