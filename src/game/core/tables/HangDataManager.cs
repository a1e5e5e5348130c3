/*
 * Turns the rows of "HangData" into layers, each with its levels. A lookup that misses has the
 * reader load the table, which calls AddLevel for each row; the reader loads it once only, so
 * later misses just give null.
 */
namespace Mishap.Game.Core;

/// <summary>The prices and earnings of the idle view's layers.</summary>
public sealed class HangDataManager(TableReader tables)
{
    public Dictionary<int, HangData> m_HangDataDic { get; } = [];

    public HangData? GetData(int stage, int id) => stage == 1 ? GetHouseData(id) : null;

    public HangData? GetHouseData(int id)
    {
        if (!m_HangDataDic.ContainsKey(id)) tables.Read("HangData", "HangData", AddLevel);
        return m_HangDataDic.GetValueOrDefault(id);
    }

    private void AddLevel(TableRow row)
    {
        int id = row.Integer("ID");
        var level = new HangLevelData(
            row.Integer("LevelID"), row.Integer("LevelUpCoinNum"), row.Integer("SoulNum"),
            row.Integer("BoxContainerNum"), row.Integer("TimePerCirle"), row.Integer("CoinValuePerCircle"));
        // UnlockCoinNum comes from the layer's first sound row and is not read from later ones.
        if (!m_HangDataDic.TryGetValue(id, out var layer))
            m_HangDataDic[id] = layer = new HangData { UnlockCoinNum = row.Integer("UnlockCoinNum") };
        layer.m_HouseStyleDataDic.TryAdd(level.LevelID, level);
    }
}
