using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// An angler on a canal pontoon, and three fish that swim past under it. Hand her the trout or the minnow and she throws
/// it back; hand her the eel, which crackles as it swims, and it knocks her off the pontoon.
/// </summary>
public sealed class QV_Level_68 : FishCrossingLevel
{
    private const int Eel = 0, Trout = 1, Minnow = 2;
    private enum Man { Idle, Zapped, Afloat, Trout, Minnow, ThrowBack }
    private enum DropWaterEffect { Splash }
    private enum Sound { Splash }

    protected override void StartIdle() => manTag.Loop(Man.Idle);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Eel), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man)
        {
            DestroyGuideObj();
            GetFish0();
        }
        else if (BehaviorStr == "1_0" && couldInter_man) GetFish1();
        else if (BehaviorStr == "2_0" && couldInter_man) GetFish2();
        else LetFishGo();
    }

    private void GetFish0() => Restart(GetFish0IE());

    private void GetFish1() => Restart(GetFish1IE());

    private void GetFish2() => Restart(GetFish2IE());

    private IEnumerable<Wait> GetFish1IE()
    {
        foreach (var wait in LookAndThrowBack(Trout, Man.Trout)) yield return wait;
    }

    private IEnumerable<Wait> GetFish2IE()
    {
        foreach (var wait in LookAndThrowBack(Minnow, Man.Minnow)) yield return wait;
    }

    private IEnumerable<Wait> LookAndThrowBack(int fish, Man look)
    {
        Item(fish).Hide();
        couldInter_man = false;
        manTag.Play(look);
        yield return Seconds(2.16f);
        manTag.Play(Man.ThrowBack);
        yield return Seconds(0.83f);
        manTag.Loop(Man.Idle);
        SwimAgain(fish);
        couldInter_man = true;
    }

    private IEnumerable<Wait> GetFish0IE()
    {
        couldInter_man = false;
        Item(Eel).Hide();
        manTag.Play(Man.Zapped);
        yield return Seconds(2.1f);
        dropWaterEffectTag.Play(DropWaterEffect.Splash);
        PlaySoundInvoke(Sound.Splash);
        yield return Seconds(4.8f);
        manTag.Loop(Man.Afloat);
        HandOverSoul(delay: 4);
    }
}
