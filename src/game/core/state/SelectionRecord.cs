/*
 * Holds two shop indices in one slash-separated text, loaded in PlayerState's Init and saved by
 * its setters.
 */
using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>"Skin_SelectedID": the shop indices of the skin and the weapon that the death figure wears.</summary>
internal sealed class SelectionRecord(KeyValueStore store)
{
    public int currentClothId, currentTailId;

    public void AnaysisCurrentSelectSkinData(int allSkinNum)
    {
        var parts = new StoredParts(store, StringManager.SkinSelectedID);
        // With nothing stored, both indices stay 0 and nothing is written.
        if (parts.IsMissing) return;
        // Keeps the index within the shop: with five skins, "7/2" gives 4 and 2, stored again as
        // "4/2".
        currentClothId = parts.Integer(0, min: 0, max: allSkinNum - 1);
        currentTailId = parts.Integer(1, min: 0, max: allSkinNum - 1);
        if (parts.WasMended(AsStored)) SaveSelectSkinData();
    }

    public void SaveSelectSkinData() => store.SetText(StringManager.SkinSelectedID, AsStored);

    private string AsStored => StoredParts.Join([currentClothId, currentTailId]);
}
