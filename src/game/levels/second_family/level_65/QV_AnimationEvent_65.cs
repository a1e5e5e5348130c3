using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>Reminds the patient to ring for the nurse at the moment in the drip that its clip marks.</summary>
public sealed class QV_AnimationEvent_65 : QV_AnimationEvent_Base
{
    [SceneData] private QV_Level_65 qvLevel = null!;

    protected override void Play() => qvLevel.CallNurse();
}
