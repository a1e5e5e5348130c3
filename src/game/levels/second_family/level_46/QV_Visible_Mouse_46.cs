namespace Mishap.Game.Levels;

/// <summary>Makes a mouse's segment the current one whenever the mouse comes into view.</summary>
public sealed class QV_Visible_Mouse_46 : SceneryWatcher
{
    protected override void OnVisible() => Object.FirstAbove<QV_Level_46>()?.SetNextIndex(Object.Parent!);
}
