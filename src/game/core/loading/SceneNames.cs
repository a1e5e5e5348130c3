namespace Mishap.Game.Core;

/// <summary>The scenes of the shipped game, by name and by build index.</summary>
public static class SceneNames
{
    public const string LoadingScene = nameof(LoadingScene), GameScene = nameof(GameScene), MainScene = nameof(MainScene);
    public const int GameIndex = 1, MainIndex = 2;

    public static IReadOnlyList<string> ByIndex { get; } = [LoadingScene, GameScene, MainScene];
}
