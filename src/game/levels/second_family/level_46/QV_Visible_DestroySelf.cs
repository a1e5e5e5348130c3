namespace Mishap.Game.Levels;

/// <summary>Clears away a piece of scenery that has scrolled out of view.</summary>
public sealed class QV_Visible_DestroySelf : SceneryWatcher
{
    protected override void OnInvisible() => Object.Destroy();
}
