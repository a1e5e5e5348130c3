namespace Mishap.Game.LevelScene;

/// <summary>Passes a skeleton's event to the level above it as an index, most often that of a sound.</summary>
public sealed class QV_AnimationEvent_Normal : QV_AnimationEvent_Base
{
    [SceneData] private int audioIndex = -1;

    private ISpineAnimationEvent? qvLevel;

    protected override void OnStart()
    {
        base.OnStart();
        qvLevel = Object.FirstAbove<ISpineAnimationEvent>();
    }

    protected override IEnumerable<string> DataFaults() =>
        Object.FirstAbove<ISpineAnimationEvent>() == null ? ["no level above it takes animation events"] : [];

    protected override void Play() => qvLevel?.PlayEvent(audioIndex);
}
