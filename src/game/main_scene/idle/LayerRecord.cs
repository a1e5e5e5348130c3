/*
 * Ties one layer's progress to keys made of a shared name and the layer's index, so that layers do
 * not mix. Changing a name or the order of the layers would cut players off from what they have
 * saved.
 */
using Mishap.Game.Core;
using Mishap.Platform.Storage;

namespace Mishap.Game.MainScene;

/// <summary>What is saved of one layer. Numbers that serve as indexes are brought within their bounds on reading.</summary>
internal sealed class LayerRecord(KeyValueStore store, int layer, int levelCount, int boxSkinCount)
{
    public const int SoulSkinCount = 5;

    /// <summary>
    /// A missing or unreadable entry counts as locked.
    /// </summary>
    public bool IsUnlocked => bool.TryParse(store.GetText(StringManager.IsLayerUnlocked + layer), out bool stored) && stored;

    public StoredInt Level { get; } = new(store, StringManager.IsLayerCurrentLevel + layer, min: 0, max: levelCount - 1);
    public StoredInt BoxSkin { get; } = new(store, StringManager.CurLayerBoxSkinIndex + layer, min: 0, max: boxSkinCount - 1);
    /// <summary>
    /// Soul skins are numbered from 1, unlike levels and box skins, which start at 0.
    /// </summary>
    public StoredInt SoulSkin { get; } = new(store, StringManager.CurLayerSoulSkinIndex + layer, 1, min: 1, max: SoulSkinCount);
    /// <summary>
    /// No upper bound here, as the capacity depends on the level; HangItem caps the count when it
    /// adds coins.
    /// </summary>
    public StoredInt BoxCoins { get; } = new(store, StringManager.LayerCurrentBoxCoinNum + layer, min: 0);

    public void Unlock() => store.SetText(StringManager.IsLayerUnlocked + layer, "true");
}
