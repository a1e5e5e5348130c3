using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>Sets the next fire each time the burning glass's spot lands on something in the death's clip.</summary>
public sealed class QV_AnimationEvent_58 : QV_AnimationEvent_Base
{
    [SceneData] private QV_Level_58 qvLevel = null!;

    protected override void Play() => qvLevel.PlayFireEffect();
}
