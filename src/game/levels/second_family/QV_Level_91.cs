using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A road worker in red-rock country, and a boulder fallen across her highway. The shovel only rings off it. She lights
/// the dynamite, throws the match at the rock, and waits for the bang over there with the lit stick still in her fist.
/// </summary>
public sealed class QV_Level_91 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Dynamite = 0, Shovel = 1;
    private const int WorkerTarget = 0;
    private enum Main { DigAtRock, Waiting, BlastBack }
    private enum Sound { Clank, Boom, Scrape, Hiss }

    [SceneData] private SceneObject main = null!;

    private QV_Tag mainTag = null!;
    private bool couldInter_main = true;

    /// <summary>Whether the death has begun, by the player's drop or by the skip.</summary>
    private bool deathBegun;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag = main.Require<QV_Tag>();
        mainTag.Loop(Main.Waiting);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Dynamite), Target(WorkerTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && couldInter_main) UseShovel();
        else HighlightHeldItem();
        if (currentItemHoldOnTrans != null) ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Seconds(pauseTimeBeforeSkip);
        // Once she has the dynamite there is nothing left to skip, and a second death would hand over a second soul.
        if (deathBegun) yield break;
        DestroyGuideObj();
        Death();
    }

    /// <summary>Every event of her clips is something striking rock: the shovel, the dynamite's bounces.</summary>
    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Clank);

    private void Death() => Restart(DeathIE());

    private void UseShovel() => Restart(UseShovelIE());

    /// <summary>She digs at the boulder's foot; the shovel rings off it, and she puts it back with a shrug.</summary>
    private IEnumerable<Wait> UseShovelIE()
    {
        PlaySoundInvoke(Sound.Scrape, 0.5f);
        couldInter_main = false;
        GiveAway(Shovel);
        mainTag.Play(Main.DigAtRock);
        yield return Seconds(3);
        Item(Shovel).Show();
        // A skip in the middle of the dig has started the blast: back to waiting would stand her up in it.
        if (deathBegun) yield break;
        QV_BreatheEffectAdd(Item(Shovel));
        couldInter_main = true;
        mainTag.Loop(Main.Waiting);
    }

    /// <summary>She lights it, throws it, and waits with her fingers in her ears while it bounces back to her feet.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        deathBegun = true;
        PlaySoundInvoke(Sound.Hiss, 4.5f);
        PlaySoundInvoke(Sound.Boom, 5.5f);
        couldInter_main = false;
        Item(Dynamite).Hide();
        mainTag.Play(Main.BlastBack);
        yield return Seconds(11);
        HandOverSoul(delay: 0.5f);
    }
}
