namespace Mishap.Game.Core;

/// <summary>A part of the house: its styles in "HouseData", or its upgrades in "HouseData_CN".</summary>
public sealed class HouseData
{
    public int SortID { get; init; }
    public int ID { get; init; }
    public string KindsName { get; init; } = "";

    /// <summary>The style that stands from the start; negative for none.</summary>
    public int DefaultSelectID { get; init; }

    /// <summary>Styles by "ID_Small", or upgrades by "LevelID".</summary>
    public Dictionary<int, HouseStyleData> m_HouseStyleDataDic { get; } = [];

    /// <summary>How the part looks before its first upgrade.</summary>
    public List<HouseStyleData> m_default_houseStyleList { get; } = [];
}
