using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>The debug build's list of all play positions.</summary>
public sealed class LevelPanel : Behaviour
{
    /// <summary>The first cell, of which the others are copies.</summary>
    [SceneData] private SceneObject obj_prefab = null!;
    [SceneData] private Colour color_select = new(0.1f, 0.35f, 1, 1);

    private int currentLevelId = 1;

    public static void JumpTo(int levelId)
    {
        GameData.Instance.LevelID = levelId;
        LoadSceneManager.Instance.LoadSceneDirect(SceneNames.GameIndex);
    }

    public void OnClickLevelBtn(ItemLevel item)
    {
        if (item.LevelID != currentLevelId) JumpTo(item.LevelID);
    }

    public void OnClickCloseBtn() => Object.Hide();

    /// <summary>Empties the store. What is in memory stays until the next launch.</summary>
    public void OnClickClear() => GameData.Instance.DeleteAllData();

    protected override void OnStart()
    {
        currentLevelId = GameData.Instance.LevelID;
        List<ItemLevel> itemList = [.. Enumerable.Range(0, GameData.Instance.allNum)
            .Select(index => (index == 0 ? obj_prefab : obj_prefab.Clone()).Require<ItemLevel>())];
        foreach (var (index, item) in itemList.Index()) item.InitLevel(index + 1);
        itemList.ElementAtOrDefault(currentLevelId - 1)?.ChangeBtnColor(color_select.R, color_select.G, color_select.B,
            color_select.A);
    }
}
