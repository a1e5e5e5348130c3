using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A window cleaner on a cradle hung from two ropes, a storey above the pavement. Her coffee waits on a sill; so do a
/// pair of scissors. Give her the coffee and she takes a sip; put the scissors to the right-hand rope and they snip it
/// through, and the cradle lets her down the quick way, then follows her.
/// </summary>
public sealed class QV_Level_73 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Coffee = 0, Scissors = 1;
    private const int RopeTarget = 0;
    private enum Woman { Idle, Drink, Death, Dead }
    [PlayedBy(nameof(scissorsTag))]
    private enum ScissorsClip { Snip }
    private enum Sound { Snip, Sip, Crash, Creak, Fall }

    [SceneData] private QV_Tag womanTag = null!, scissorsTag = null!;

    private bool couldInter_woman = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Idle);
        scissorsTag.DestroyAllAnimation();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Scissors), Target(RopeTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_1" && couldInter_woman && !deathAction) Drink();
        else if (BehaviorStr == "1_0" && !deathAction)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>Every event of the scene's skeletons is the cradle creaking on its ropes.</summary>
    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Creak);

    private void Drink() => Restart(DrinkIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> DrinkIE()
    {
        PlaySoundInvoke(Sound.Sip);
        couldInter_woman = false;
        Item(Coffee).Hide();
        womanTag.Play(Woman.Drink);
        yield return Seconds(1);
        womanTag.Loop(Woman.Idle);
        couldInter_woman = true;
        Item(Coffee).Show();
        QV_BreatheEffectAdd(Item(Coffee));
    }

    /// <summary>The scissors cut the rope through; the cradle swings down on the other, throws her off, and follows.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Snip);
        PlaySoundInvoke(Sound.Fall, 4);
        PlaySoundInvoke(Sound.Crash, 6);
        couldInter_woman = false;
        deathAction = true;
        Item(Scissors).Hide();
        scissorsTag.Loop(ScissorsClip.Snip);
        yield return Seconds(1);
        Stop(nameof(DrinkIE));
        couldInter_woman = false;
        scissorsTag.DestroyAllAnimation();
        womanTag.Play(Woman.Death);
        yield return Seconds(6.1f);
        womanTag.Loop(Woman.Dead);
        HandOverSoul(delay: 0.5f);
    }
}
