namespace Mishap.Game.Levels;

/// <summary>Has the field grow by one segment when its own has scrolled away.</summary>
public sealed class QV_Visible_Radish_46 : SceneryWatcher
{
    protected override void OnInvisible()
    {
        Object.FirstAbove<QV_Level_46>()?.CreateMoveObj();
        Object.Destroy();
    }
}
