using Mishap.Game.Core;
using Mishap.Platform.Storage;

namespace Mishap.Game.MainScene;

/// <summary>What the save holds about one kind of furniture: which styles are unlocked, and which one is placed.</summary>
internal readonly struct StyleRecord(KeyValueStore store, HouseData part)
{
    public const int None = -1;

    /// <summary>A stored number that is no style of this part reads as <see cref="None"/>.</summary>
    public int Placed => store.GetInt(PlacedKey, None) is var style && part.m_HouseStyleDataDic.ContainsKey(style) ? style : None;

    public bool HasLockedStyle => !part.m_HouseStyleDataDic.Keys.All(IsUnlocked);

    private string PlacedKey => StringManager.HouseCurrSelect + part.ID;

    public bool IsUnlocked(int style) => store.GetInt(LockKey(style)) != 0;

    public void Unlock(int style) => store.SetInt(LockKey(style), 1);

    public void Place(int style) => store.SetInt(PlacedKey, style);

    public void GrantDefault()
    {
        if (part.DefaultSelectID < 0) return;
        Unlock(part.DefaultSelectID);
        if (Placed == None) Place(part.DefaultSelectID);
    }

    // With nothing between the numbers, an eleventh style could share its key with another part's.
    private string LockKey(int style) => $"{StringManager.HouseLock}{part.ID}{style}";
}
