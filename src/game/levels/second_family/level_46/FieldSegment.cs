using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>One stretch of the radish field: a radish, a mouse in its burrow, and the place for a clamp.</summary>
public sealed class FieldSegment : Component
{
    [SceneData] public SceneObject clamp = null!, mouse = null!;
    [SceneData] public QV_Tag radish = null!;
    [SceneData] public QV_Trigger_46 burrow = null!, root = null!;

    /// <summary>The soil heaped round the radish.</summary>
    [SceneData] public SpriteRenderer mound = null!;

    public RootState State
    {
        get => (RootState)root.State;
        set => root.State = (int)value;
    }

    public bool IsOnScreen => mound.WorldBounds.Overlaps(Engine.Camera.View);
}
