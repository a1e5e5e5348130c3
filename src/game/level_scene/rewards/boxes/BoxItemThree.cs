using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>One of a bonus level's three boxes, with the two buttons that can open it.</summary>
public sealed class BoxItemThree : Component
{
    [SceneData] public Skeleton box = null!;
    [SceneData] public SceneObject freeButton = null!, videoButton = null!;
    [SceneData] public PrizeView prize = null!;

    public bool IsAleadyOpen { get; set; }
}
