using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A groaning zombie lumberjack, just out of his grave, stands by the dead oak in the churchyard. The knife only
/// scratches the bark; the saw goes through the trunk, and the falling oak bowls him back into his grave.
/// </summary>
public sealed class QV_Level_82 : QV_LevelBase_Expand
{
    private const int Knife = 0, Saw = 1;
    private const int ZombieTarget = 0;
    private enum Main { Idle, Whittle, SawOff }
    private enum Sound { Groan, Grunt, Scrape, Crack, Crash, Sawing }

    [SceneData] private SceneObject main = null!;

    private QV_Tag mainTag = null!;
    private SceneObject? zombieLoopAudio;
    private bool couldInter_man = true;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag = main.Require<QV_Tag>();
        mainTag.Loop(Main.Idle);
        RunByName(InvokeStart());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Saw), Target(ZombieTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) UseKnife();
        else if (BehaviorStr == "1_0" && couldInter_man)
        {
            DestroyGuideObj();
            UseSaw();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    /// <summary>His groaning goes on through everything, to the very end of the level.</summary>
    protected override void DestroyLoopMusic()
    {
        base.DestroyLoopMusic();
        if (zombieLoopAudio != null && zombieLoopAudio.Exists()) zombieLoopAudio.Destroy();
    }

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(0.1f);
        zombieLoopAudio = PlayLoop(Sound.Groan, 1, Object)?.Object;
    }

    private void UseKnife() => Restart(UseKnifeIE());

    private void UseSaw() => Restart(UseSawIE());

    /// <summary>He scrapes at the trunk with the little knife, gets nowhere, and tosses it back into the grass.</summary>
    private IEnumerable<Wait> UseKnifeIE()
    {
        PlaySoundInvoke(Sound.Scrape, 0.5f);
        couldInter_man = false;
        Item(Knife).Hide();
        mainTag.Play(Main.Whittle);
        yield return Seconds(3.33f);

        mainTag.Loop(Main.Idle);
        Item(Knife).Show();
        couldInter_man = true;
        QV_BreatheEffectAdd(Item(Knife));
    }

    /// <summary>The saw bites through the trunk, and the oak falls on the one standing beside it.</summary>
    private IEnumerable<Wait> UseSawIE()
    {
        PlaySoundInvoke(Sound.Sawing, 1);
        PlaySoundInvoke(Sound.Crack, 3.2f);
        PlaySoundInvoke(Sound.Crash, 4);
        couldInter_man = false;
        Item(Saw).Hide();
        mainTag.Play(Main.SawOff);
        yield return Seconds(7);

        HandOverSoul(delay: 0.5f);
    }
}
