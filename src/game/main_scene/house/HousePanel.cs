using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.MainScene;

/// <summary>One of the two ways of decorating the room. A build uses only one.</summary>
public abstract class HousePanel : SubPanel
{
    [SceneData] protected Room Room { get; set; } = null!;

    protected static Dictionary<int, HouseData> Parts => DataManager.m_HouseDataManager.m_HouseDataDic;

    /// <summary>Reads the table and the save, and sets up the room and the cells from them.</summary>
    public abstract void Furnish();

    protected bool RequestVideo(Action grant) => Videos.Request(CallBackType.Vedio_House, Placement.Furniture, grant);
}
