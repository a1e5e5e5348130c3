using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A strongman at the fair's test of strength cannot get the puck to the bell, with the mallet or with the axe from the
/// woodchop. Set the bowling ball on the puck and his next blow rings the bell at last, and sends the ball over the top.
/// </summary>
public sealed class QV_Level_75 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Ball = 0, Axe = 1, Hammer = 2;
    private const int StrongmanTarget = 0, PuckTarget = 1;
    private const int HoldsAxe = 1, HoldsHammer = 2;
    private enum Main { IdleHammer, DeathHammer, IdleAxe, DeathAxe }
    private enum Sound { Ding, Down, Bonk, Thunk }

    [SceneData] private QV_Tag mainTag = null!;

    private int _useObj = HoldsHammer;
    private bool deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.IdleHammer);
        Item(Hammer).Hide();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Ball), Target(PuckTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_1" && !deathAction)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && !deathAction) UseAxe();
        else if (BehaviorStr == "2_0" && !deathAction) UseHammer();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>The bell rings (2) and the pad takes a blow (1).</summary>
    public void PlayEvent(int index)
    {
        if (index == 2) PlaySoundInvoke(Sound.Ding);
        else if (index == 1) PlaySoundInvoke(Sound.Thunk);
    }

    private void Death() => Restart(DeathIE());

    private void UseAxe() => Restart(UseAxeIE());

    private void UseHammer() => Restart(UseHammerIE());

    private IEnumerable<Wait> UseAxeIE()
    {
        GiveAway(Axe);
        RestoreItem(Hammer);
        _useObj = HoldsAxe;
        mainTag.Loop(Main.IdleAxe);
        yield return Seconds(0);
        QV_BreatheEffectAdd(Item(Hammer));
    }

    private IEnumerable<Wait> UseHammerIE()
    {
        RestoreItem(Axe);
        GiveAway(Hammer);
        _useObj = HoldsHammer;
        mainTag.Loop(Main.IdleHammer);
        yield return Seconds(0);
        QV_BreatheEffectAdd(Item(Axe));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Bonk, 2.3f);
        PlaySoundInvoke(Sound.Down, 2.5f);
        deathAction = true;
        GiveAway(Ball);
        mainTag.Play(_useObj == HoldsHammer ? Main.DeathHammer : Main.DeathAxe);
        yield return Seconds(5);
        HandOverSoul(delay: 1);
    }
}
