namespace Mishap.Game.Levels;

/// <summary>Has the level reset a flower and its cover as they come round again.</summary>
public sealed class QV_Visible_42 : SceneryWatcher
{
    [SceneData] private int id;

    protected override void OnVisible() => Object.FirstAbove<QV_Level_42>()?.ResetObj(id);
}
