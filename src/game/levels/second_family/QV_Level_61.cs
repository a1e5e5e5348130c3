using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A couple dine on the terrace of a beach bar. She eats a banana daintily and tosses the peel; he bolts down whatever
/// comes his way, so a whole pineapple goes down in one gulp, and sticks.
/// </summary>
public sealed class QV_Level_61 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Banana = 0, Pineapple = 1;
    private const int WomanTarget = 0, ManTarget = 1;
    private const int PeelEvent = 0, ChompEvent = 1, TossEvent = 6;
    private enum Main { EatBanana, Idle, Death }
    private enum Sound { Peel, ChompOne, ChompTwo, ChompThree, Choke, Gulp, PeelLands }

    private static readonly Sound[] Chomps = [Sound.ChompOne, Sound.ChompTwo, Sound.ChompThree];

    [SceneData] private QV_Tag mainTag = null!;

    private bool couldInter_man = true, couldInter_woman = true;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Pineapple), Target(ManTarget));

    public void PlayEvent(int index)
    {
        if (index == PeelEvent) PlaySoundInvoke(Sound.Peel);
        else if (index == ChompEvent) PlaySoundInvoke(Engine.Dice.Pick(Chomps));
        else if (index == TossEvent) PlaySoundInvoke(Sound.PeelLands);
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_woman) EatBanana();
        else if (BehaviorStr == "1_1" && couldInter_man)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void EatBanana() => Restart(EatbananaIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> EatbananaIE()
    {
        couldInter_woman = false;
        Item(Banana).Active = false;
        mainTag.Play(Main.EatBanana);
        yield return Seconds(6.66f);

        mainTag.Loop(Main.Idle);
        couldInter_woman = true;
        Item(Banana).Active = true;
        QV_BreatheEffectAdd(Item(Banana));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Gulp);
        PlaySoundInvoke(Sound.Choke, 0.8f);
        Item(Pineapple).Active = false;
        couldInter_man = couldInter_woman = false;
        // She may be halfway through her banana: it stays eaten.
        Stop(nameof(EatbananaIE));
        mainTag.Play(Main.Death);
        yield return Seconds(3);
        HandOverSoul(delay: 0.5f);
    }
}
