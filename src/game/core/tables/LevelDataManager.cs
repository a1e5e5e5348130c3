using System.Globalization;

namespace Mishap.Game.Core;

/// <summary>The order in which the level templates are played, and their titles.</summary>
public sealed class LevelDataManager(TableReader tables)
{
    public const int Titles = 1, Order = 2, ChineseTitles = 3;

    /// <summary>Titles by template number. A build reads only the table of its own language.</summary>
    public Dictionary<int, LevelData> m_LevelDataDic { get; } = [];

    /// <summary>Template numbers by play position, from 1.</summary>
    public Dictionary<int, LevelData> m_LevelIDDic { get; } = [];

    public LevelData? GetData(int stage, int id) => stage switch
    {
        Titles => GetLevelData(id),
        Order => GetIDData(id),
        ChineseTitles => GetLevelData_ZH(id),
        _ => null,
    };

    public LevelData? GetLevelData(int id) => Find(id, "LevelData", "LevelData", m_LevelDataDic);

    public LevelData? GetLevelData_ZH(int id) => Find(id, "LevelData_CN", "LevelData", m_LevelDataDic);

    public LevelData? GetIDData(int id) => Find(id, "LevelIDData", "LevelIDData", m_LevelIDDic);

    /// <summary>The template that a level number plays; after the last position the order starts again.</summary>
    public int? TemplateNumber(int levelId) =>
        GetIDData(1) != null && GetIDData((levelId - 1) % m_LevelIDDic.Count + 1) is { } row
            ? int.Parse(row.LevelStr, CultureInfo.InvariantCulture)
            : null;

    private LevelData? Find(int id, string table, string element, Dictionary<int, LevelData> rows)
    {
        if (!rows.ContainsKey(id)) LoadLevelData(table, element, rows);
        return rows.GetValueOrDefault(id);
    }

    private void LoadLevelData(string table, string element, Dictionary<int, LevelData> rows) => tables.Read(table, element, row =>
    {
        string info = rows == m_LevelIDDic ? row.Integer("Info").ToString(CultureInfo.InvariantCulture) : row.Text("Info");
        var data = new LevelData(row.Integer("ID"), info);
        rows.TryAdd(data.ID, data);
    });
}
