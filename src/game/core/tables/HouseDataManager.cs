/*
 * Builds the house's parts from rows of "HouseData" or "HouseData_CN", grouping several rows under
 * one part. Both lookups fill and search the same dictionary, so an instance should be asked for
 * one table only: a part found from one table keeps the other from being read.
 */
namespace Mishap.Game.Core;

/// <summary>The parts of the house, from whichever of the two tables the build uses.</summary>
public sealed class HouseDataManager(TableReader tables)
{
    public const int Styles = 1, Upgrades = 2;

    /// <summary>Parts by their number, from 0.</summary>
    public Dictionary<int, HouseData> m_HouseDataDic { get; } = [];

    public HouseData? GetData(int stage, int id) => stage switch
    {
        Styles => GetHouseData(id),
        Upgrades => GetHouseData_Sort(id),
        _ => null,
    };

    public HouseData? GetHouseData(int id)
    {
        if (!m_HouseDataDic.ContainsKey(id)) tables.Read("HouseData", "HouseData", AddStyle);
        return m_HouseDataDic.GetValueOrDefault(id);
    }

    public HouseData? GetHouseData_Sort(int id)
    {
        if (!m_HouseDataDic.ContainsKey(id)) tables.Read("HouseData_CN", "HouseData", AddUpgrade);
        return m_HouseDataDic.GetValueOrDefault(id);
    }

    private static HouseStyleData ReadStyle(TableRow row, string kindsName) =>
        new(kindsName, row.Integer("ID_Small"), row.Integer("UnlockType"), row.Integer("Price"));

    private void AddStyle(TableRow row)
    {
        int id = row.Integer("ID");
        var style = ReadStyle(row, kindsName: "");
        // The part's own fields come from its first sound row. If one is missing, the row throws
        // before the part is stored, so a later row can still make it.
        if (!m_HouseDataDic.TryGetValue(id, out var part))
        {
            part = new HouseData { ID = id, KindsName = row.Text("KindsName"), DefaultSelectID = row.Integer("DefaultSelectID") };
            m_HouseDataDic[id] = part;
        }
        // The first row with a given ID_Small wins; later duplicates are dropped silently.
        part.m_HouseStyleDataDic.TryAdd(style.ID_Small, style);
    }

    private void AddUpgrade(TableRow row)
    {
        int id = row.Integer("SortID"), level = row.Integer("LevelID");
        var style = ReadStyle(row, row.Text("KindsName"));
        if (!m_HouseDataDic.TryGetValue(id, out var part)) m_HouseDataDic[id] = part = new HouseData { SortID = id };
        // Level 0 rows are all kept, in table order, while a repeated higher level keeps its first
        // row only.
        if (level == 0) part.m_default_houseStyleList.Add(style);
        else part.m_HouseStyleDataDic.TryAdd(level, style);
    }
}
