using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>One integer key: read once, brought within its bounds, and written whenever it is set.</summary>
internal sealed class StoredInt
{
    /// <summary>Never a stored text, so reading it back as the fallback shows that a number is stored.</summary>
    private const string NotAText = "\0";

    private readonly KeyValueStore store;
    private readonly string key;
    private int value;

    public StoredInt(KeyValueStore store, string key, int fallback = 0, int min = int.MinValue, int max = int.MaxValue)
    {
        (this.store, this.key) = (store, key);
        value = Math.Clamp(store.GetInt(key, fallback), min, max);
        // What was out of bounds, or no number at all, is stored as the value that is used in its place.
        bool isNumber = store.GetText(key, NotAText) == NotAText;
        if (store.Has(key) && (!isNumber || store.GetInt(key) != value)) Value = value;
    }

    public int Value
    {
        get => value;
        set => store.SetInt(key, this.value = value);
    }
}
