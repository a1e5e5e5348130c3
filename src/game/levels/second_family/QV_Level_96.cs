using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A dandy admires himself in the hat shop's mirror, his back to the shop's floor scrubber parked by the counter. The green
/// top hat he tries on, and it drops over his eyes; the remote sets the scrubber off across the floor, it honks at his
/// heels, he turns to tell it off, and it rams him flying backwards into the display cabinet, whose top hatbox drops on
/// his head.
/// </summary>
public sealed class QV_Level_96 : QV_LevelBase_Expand
{
    private const int Remote = 0, Hat = 1;
    private const int CustomerTarget = 0, RobotTarget = 1;
    private const float HatSeconds = 3.33f, ScrubSeconds = 1.33f, FallSeconds = 2;
    private enum Main { Idle, TryHat, Death }
    private enum Mop { Hello, Scrub }
    private enum Sound { Crash, Hat, Whirr, Honk }

    [SceneData] private QV_Tag mainTag = null!, mopTag = null!;
    [SceneData] private SceneObject shelf = null!;

    private bool couldInter_main = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        // He faces the mirror, away from the robot.
        mainTag.Object.LocalScale = new Vector3(-1, 1, 1);
        mainTag.Loop(Main.Idle);
        mopTag.Play(Mop.Hello);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Remote), Target(RobotTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_1" && !deathAction && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && !deathAction && couldInter_main) UseHat();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Death() => Restart(DeathIE());

    private void UseHat() => Restart(UseHatIE());

    private IEnumerable<Wait> UseHatIE()
    {
        PlaySoundInvoke(Sound.Hat);
        couldInter_main = false;
        Item(Hat).Hide();
        mainTag.Play(Main.TryHat);
        yield return Seconds(HatSeconds);

        couldInter_main = true;
        Item(Hat).Show();
        mainTag.Loop(Main.Idle);
        QV_BreatheEffectAdd(Item(Hat));
    }

    /// <summary>The scrubber rolls up behind him for a second and a third; he turns, it rams him, and the cabinet goes at 2.4 s.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Whirr);
        PlaySoundInvoke(Sound.Honk, 1);
        PlaySoundInvoke(Sound.Crash, 2);
        ShowBloodEffect(2.4f);
        couldInter_main = false;
        deathAction = true;
        // The remote stays on the counter, its job done.
        SetTouchable(Item(Remote), false);
        mopTag.Play(Mop.Scrub);
        yield return Seconds(ScrubSeconds);

        mainTag.Object.LocalScale = Vector3.One;
        mainTag.Play(Main.Death);
        yield return EndOfFrame;

        // His own picture of the cabinet has taken its place.
        shelf.Hide();
        yield return Seconds(FallSeconds);

        HandOverSoul(delay: 0.5f);
    }
}
