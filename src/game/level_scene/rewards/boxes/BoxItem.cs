/*
 * Holds the scene parts of one box for NineThreePanel, which sets IsAleadyClick to refuse a second
 * tap.
 */
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>One of the nine boxes.</summary>
public sealed class BoxItem : Component
{
    [SceneData] public Skeleton box = null!;
    [SceneData] public SceneObject tar_key = null!, ligheImage = null!;
    [SceneData] public PrizeView prize = null!;

    public bool IsAleadyClick { get; set; }
}
