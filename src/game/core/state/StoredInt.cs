using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>One integer key: read once, brought within its bounds, and written whenever it is set.</summary>
internal sealed class StoredInt(KeyValueStore store, string key, int fallback = 0, int min = int.MinValue, int max = int.MaxValue)
{
    public int Value
    {
        get;
        set => store.SetInt(key, field = value);
    } = Math.Clamp(store.GetInt(key, fallback), min, max);
}
