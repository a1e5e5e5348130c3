using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man up a ladder against an old apple tree trims a twig with his saw, or whittles with his knife. Put the hive box
/// on the stacked crates and the bees come for him: with the saw he slashes through his own ladder's rail, with the knife he
/// kicks the ladder away and hangs from the twig until it snaps.
/// </summary>
public sealed class QV_Level_76 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Hive = 0, Saw = 1, Knife = 2;
    private const int ManTarget = 0, CratesTarget = 1;
    private const int HoldsSaw = 1, HoldsKnife = 2;
    private static readonly Vector3 OnTheCrates = new(-4.33f, 0.03f, 1);
    private enum Man { IdleSaw, IdleKnife, KnifeHangs, KnifeFalls, SawCuts, SawFalls, KnifeSees, SawSees }
    private enum Sound { Crack, Landing, Swarm, Stroke, Whittle }

    [SceneData] private QV_Tag manTag = null!;

    private int _useObj = HoldsSaw;
    private bool deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.IdleSaw);
        Item(Saw).Hide();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Hive), Target(CratesTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        bool lethal = BehaviorStr == "0_1" && !deathAction;
        if (lethal)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && !deathAction) UseSaw();
        else if (BehaviorStr == "2_0" && !deathAction) UseKnife();
        else HighlightHeldItem();
        if (lethal) currentItemHoldOnTrans = null;
        else ReturnHeldItem();
    }

    /// <summary>A stroke of the saw (1) and a curl off the stick (2).</summary>
    public void PlayEvent(int index)
    {
        if (index == 2) PlaySoundInvoke(Sound.Whittle);
        else if (index == 1) PlaySoundInvoke(Sound.Stroke);
    }

    private void Death() => Restart(DeathIE());

    private void UseSaw() => Restart(UseSawIE());

    private void UseKnife() => Restart(UseKinfeIE());

    private IEnumerable<Wait> UseSawIE()
    {
        GiveAway(Saw);
        RestoreItem(Knife);
        _useObj = HoldsSaw;
        manTag.Loop(Man.IdleSaw);
        yield return Seconds(0);
        QV_BreatheEffectAdd(Item(Knife));
    }

    private IEnumerable<Wait> UseKinfeIE()
    {
        RestoreItem(Saw);
        GiveAway(Knife);
        _useObj = HoldsKnife;
        manTag.Loop(Man.IdleKnife);
        yield return Seconds(0);
        QV_BreatheEffectAdd(Item(Saw));
    }

    /// <summary>The hive box goes down on top of the crates, and stays there humming.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        bool saw = _useObj == HoldsSaw;
        PlaySoundInvoke(Sound.Swarm);
        PlaySoundInvoke(Sound.Crack, 5.5f);
        PlaySoundInvoke(Sound.Landing, 6.5f);
        deathAction = true;
        Item(Hive).LocalPosition = OnTheCrates;
        SetTouchable(Item(Hive), false);
        QV_BreatheEffectRemove(Item(Hive));
        ShowBloodEffect(6.5f);
        manTag.Play(saw ? Man.SawSees : Man.KnifeSees);
        yield return Seconds(1);

        manTag.Play(saw ? Man.SawCuts : Man.KnifeHangs);
        yield return Seconds(2.33f);

        manTag.Play(saw ? Man.SawFalls : Man.KnifeFalls);
        yield return Seconds(3.46f);
        yield return Seconds(0);

        HandOverSoul(delay: 1);
    }
}
