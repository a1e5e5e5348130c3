namespace Mishap.Game.LevelScene;

/// <summary>Turns its object steadily.</summary>
public sealed class AniTool : Behaviour
{
    /// <summary>Degrees a second.</summary>
    [SceneData] private float rotateSpeed = 360;

    protected override void OnFrame() => Object.LocalRotation += rotateSpeed * Delta;
}
