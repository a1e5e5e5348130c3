namespace Mishap.Game.Core;

/// <summary>A kind of layer of the idle view.</summary>
public sealed class HangData
{
    public int UnlockCoinNum { get; init; }

    /// <summary>The layer's levels by "LevelID".</summary>
    public Dictionary<int, HangLevelData> m_HouseStyleDataDic { get; } = [];
}
