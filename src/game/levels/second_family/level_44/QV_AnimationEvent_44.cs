using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>Gives the dragon its voice at the moment when a clip opens its jaws.</summary>
public sealed class QV_AnimationEvent_44 : QV_AnimationEvent_Base
{
    [SceneData] private QV_Level_44 qvLevel = null!;

    protected override void Play() => qvLevel.DragonVoice();
}
