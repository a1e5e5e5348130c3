using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A stoker feeds the firebox of a steam engine as it runs through the hills. Her lunch tin she empties on the spot and
/// tosses back onto the shelf; the can of lamp oil she sloshes onto the coals to liven them up, and the fire comes out of
/// the door to meet her.
/// </summary>
public sealed class QV_Level_100 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Lunch = 0, Oil = 1;
    private const int StokerTarget = 0;
    private const int WhistleEvery = 15;
    private enum Main { Eat, Idle, Death }
    [PlayedBy(nameof(fireTag))]
    private enum Fire { Stoke, Blowback }
    private enum Sound { Flames, Whistle, LidOpen, Munch, Collapse, Whoomph, Scream, Cough }

    [SceneData] private QV_Tag mainTag = null!, fireTag = null!;

    private bool couldInter_main = true, deathAction;
    private int _eventIndex;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
        fireTag.Play(Fire.Stoke);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Oil), Target(StokerTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && !deathAction && couldInter_main) Eat();
        else if (BehaviorStr == "1_0" && !deathAction && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>The engine chuffs on whatever happens in the cab, and every fifteenth beat she gives a blast on the whistle.</summary>
    public void PlayEvent(int index)
    {
        if (_eventIndex % WhistleEvery == 0) PlaySoundInvoke(Sound.Whistle);
        _eventIndex++;
    }

    private void Eat() => Restart(EatIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> EatIE()
    {
        PlaySoundInvoke(Sound.LidOpen, 0.2f);
        PlaySoundInvoke(Sound.Munch, 2);
        couldInter_main = false;
        Item(Lunch).Hide();
        mainTag.Play(Main.Eat);
        yield return Seconds(3.66f);
        couldInter_main = true;
        // She has tossed the tin back to its shelf: it is there again on the frame that it lands.
        Item(Lunch).Show();
        mainTag.Loop(Main.Idle);
        QV_BreatheEffectAdd(Item(Lunch));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Whoomph, 2);
        PlaySoundInvoke(Sound.Scream, 3);
        PlaySoundInvoke(Sound.Flames, 3);
        PlaySoundInvoke(Sound.Cough, 5);
        PlaySoundInvoke(Sound.Collapse, 7);
        couldInter_main = false;
        deathAction = true;
        Item(Oil).Hide();
        mainTag.Play(Main.Death);
        yield return Seconds(2);
        fireTag.Loop(Fire.Blowback);
        yield return Seconds(9);
        HandOverSoul(delay: 0.5f);
    }
}
