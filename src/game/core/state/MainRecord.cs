/*
 * Loads five numbers from one slash-separated text, or starts a new player when there is none.
 * PlayerState's setters change a field and then save the whole record.
 */
using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>"GameMainData": the level, the coins and the souls on the old flow's bar.</summary>
internal sealed class MainRecord(KeyValueStore store)
{
    private const int Parts = 5, FirstBonusLevel = 29, LongestSoulBar = 9;

    public int levelId, coinAllNum, savePeopleAllNum, bonusLevelId, isNextLevelBonus;

    public void AnalysisGameMainData(int firstCoins, Action<string> logError)
    {
        var parts = new StoredParts(store, StringManager.GameMainData);
        if (parts.IsMissing)
        {
            (levelId, coinAllNum, bonusLevelId) = (1, firstCoins, FirstBonusLevel);
            // Storing the starting values at once makes the next launch take the reading path
            // below.
            SaveGameMainData();
            return;
        }

        // A wrong count is logged, but reading goes on: "12/300" keeps level 12 and 300 coins, and
        // is stored again as "12/300/0/29/0".
        if (parts.Count != Parts) logError(StoredParts.Damaged);
        // A stored level below 1 becomes 1 here, whereas PlayerState's LevelID setter turns it
        // into 24.
        levelId = parts.Integer(0, fallback: 1, min: 1);
        coinAllNum = parts.Integer(1, firstCoins);
        savePeopleAllNum = parts.Integer(2, min: 0, max: LongestSoulBar);
        bonusLevelId = parts.Integer(3, FirstBonusLevel);
        isNextLevelBonus = parts.Integer(4);
        if (parts.WasMended(AsStored)) SaveGameMainData();
    }

    public void SaveGameMainData() => store.SetText(StringManager.GameMainData, AsStored);

    private string AsStored => StoredParts.Join([levelId, coinAllNum, savePeopleAllNum, bonusLevelId, isNextLevelBonus]);
}
