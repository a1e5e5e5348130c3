using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A back-street garage: a mechanic stands under a customer's car on its lift. Hand him the lift's control and he runs
/// the car up into the strip light; hand him the wrench and he tightens a bolt, whose nut drops on his head. Put the
/// wrench to the release valve at the foot of the lift instead, and he lets the car down on himself.
/// </summary>
public sealed class QV_Level_85 : QV_LevelBase_Expand
{
    private const int Wrench = 0, Control = 1;
    private const int MechanicTarget = 0, ValveTarget = 1;
    private enum Man { Idle, Switch, Wrench, Death }
    private enum Sound { Bump, Crash, Click, Ratchet, Ouch, Clank, Squeak }

    [SceneData] private QV_Tag manTag = null!;

    private bool couldInter_main = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Wrench), Target(ValveTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_main) UseWrench();
        else if (BehaviorStr == "0_1" && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && couldInter_main) UseSwitch();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void UseWrench() => Restart(UseWrenchIE());

    private void Death() => Restart(DeathIE());

    private void UseSwitch() => Restart(UseSwitchIE());

    private IEnumerable<Wait> UseWrenchIE()
    {
        PlaySoundInvoke(Sound.Ratchet, 0.3f);
        PlaySoundInvoke(Sound.Ouch, 1.3f);
        PlaySoundInvoke(Sound.Clank, 1.3f);
        couldInter_main = false;
        GiveAway(Wrench);
        manTag.Play(Man.Wrench);
        yield return Seconds(2.5f);

        manTag.Loop(Man.Idle);
        couldInter_main = true;
        RestoreItem(Wrench);
        QV_BreatheEffectAdd(Item(Wrench));
    }

    private IEnumerable<Wait> UseSwitchIE()
    {
        PlaySoundInvoke(Sound.Click, 0.3f);
        PlaySoundInvoke(Sound.Bump, 1);
        couldInter_main = false;
        GiveAway(Control);
        manTag.Play(Man.Switch);
        yield return Seconds(3);

        manTag.Loop(Man.Idle);
        couldInter_main = true;
        RestoreItem(Control);
        QV_BreatheEffectAdd(Item(Control));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Squeak, 0.3f);
        PlaySoundInvoke(Sound.Clank, 1.3f);
        PlaySoundInvoke(Sound.Crash, 2.3f);
        couldInter_main = false;
        GiveAway(Wrench);
        GiveAway(Control);
        manTag.Play(Man.Death);
        yield return Seconds(5.1f);

        HandOverSoul(delay: 0.5f);
    }
}
