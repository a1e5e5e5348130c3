using Mishap.Game.LevelScene;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>The least that a level can be: two seconds after the ball is dropped on the victim, his soul is handed over.</summary>
public sealed class Pushover : LevelBase
{
    [SceneData] private bool canBeSkipped = true;

    public int Hints { get; private set; }

    public void HandOver()
    {
        if (sourBornTransArray.Length == 3) DeadManager.Instance.BornSoul_new_3(sourBornTransArray, Object, 0.6f, 1.6f);
        else HandOverSoul(delay: 0.5f);
    }

    protected override void HandleShowSuccessfulKeyEvent() => Hints++;

    protected override void LaySuccess(int successIndex) => Run(Die());

    protected override IEnumerable<Wait>? WaitPlaySkipProcess() => canBeSkipped ? Die() : null;

    private IEnumerable<Wait> Die()
    {
        DestroyGuideObj();
        yield return Seconds(2);
        HandOver();
    }
}
