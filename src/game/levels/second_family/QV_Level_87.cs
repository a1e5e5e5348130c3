using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A baritone sings at the edge of the stage, over the orchestra pit, and fills his lungs before every note. The pepper
/// mill from the banquet, held under his nose while he breathes in, gives him the sneeze that throws him into the kettle
/// drum; while he sings, it only comes back.
/// </summary>
public sealed class QV_Level_87 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Pepper = 0;
    private const int SingerTarget = 0;
    private const int BreatheIn = 0, Sing = 1;
    private enum Main { Death, Idle }
    private enum Sound { DrumCrash, Sneeze, Cymbal }

    [SceneData] private QV_Tag mainTag = null!;

    private bool couldInter_main = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Pepper), Target(SingerTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_main && !deathAction)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>Only a breath in draws the pepper up his nose; a note blows it away.</summary>
    public void PlayEvent(int index)
    {
        if (index == Sing) couldInter_main = false;
        else if (index == BreatheIn) couldInter_main = true;
    }

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Sneeze, 3.3f);
        PlaySoundInvoke(Sound.DrumCrash, 4);
        PlaySoundInvoke(Sound.Cymbal, 6);
        couldInter_main = false;
        deathAction = true;
        Item(Pepper).Hide();
        mainTag.Play(Main.Death);
        yield return Seconds(6);
        HandOverSoul(delay: 0.5f);
    }
}
