/*
 * Holds two offer positions in one text, loaded by PlayerState's Init and written back together.
 */
using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>"LastAndCurrentProgressSkin": how far the offers have moved through the locked skins and the locked weapons.</summary>
internal sealed class OfferRecord(KeyValueStore store)
{
    /// <summary>
    /// Reading and joining must both use this separator, or the saved text would not split into two
    /// parts again.
    /// </summary>
    private const char Separator = '_';

    public int currentSelectSkinIndex, currentSelectWeaponIndex;

    public void AnalysisLastProgressSkin()
    {
        var parts = new StoredParts(store, StringManager.LastAndCurrentProgressSkin, Separator);
        // Any other count leaves both positions at 0 and stores nothing.
        if (parts.Count != 2) return;
        (currentSelectSkinIndex, currentSelectWeaponIndex) = (parts.Integer(0, min: 0), parts.Integer(1, min: 0));
        // "-2_4" is read as 0 and 4, and stored again as "0_4".
        if (parts.WasMended(AsStored)) SaveLastAndCurrentProgressSkin();
    }

    public void SaveLastAndCurrentProgressSkin() => store.SetText(StringManager.LastAndCurrentProgressSkin, AsStored);

    private string AsStored => StoredParts.Join([currentSelectSkinIndex, currentSelectWeaponIndex], Separator);
}
