/*
 * Holds three progress numbers in one slash-separated text. PlayerState loads them in Init, and
 * its setters for the group and the step save all three together.
 */
using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>"NewUILevel": the grouped flow's group, the step within it, and the ghost heads collected.</summary>
internal sealed class GroupRecord(KeyValueStore store)
{
    private const int LastStep = 6, MostGhosts = 3;

    public int new_ui_levelBig_num, currentAcrossNewUILevelNum, currentCollectGostNum;

    public void AnalysisNewUILevelRelative()
    {
        var parts = new StoredParts(store, StringManager.NewUILevel);
        // Without exactly three parts, all numbers stay 0 and the stored text is left alone.
        if (parts.Count != 3) return;
        new_ui_levelBig_num = parts.Integer(0, min: 0);
        // Out-of-range numbers move to the nearest bound: "2/9/-1" gives 2, 6 and 0, and is stored
        // again as "2/6/0".
        currentAcrossNewUILevelNum = parts.Integer(1, min: 0, max: LastStep);
        currentCollectGostNum = parts.Integer(2, min: 0, max: MostGhosts);
        if (parts.WasMended(AsStored)) SaveNewUILevelRelative();
    }

    public void SaveNewUILevelRelative() => store.SetText(StringManager.NewUILevel, AsStored);

    private string AsStored => StoredParts.Join([new_ui_levelBig_num, currentAcrossNewUILevelNum, currentCollectGostNum]);
}
