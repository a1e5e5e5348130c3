using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man's kite is stuck on the bare, cracked limb of the old tree at the end of his garden. The rake only shakes
/// leaves down on him; fetch him the ladder and it knocks the rake flat, he swings out along the limb for the kite, and
/// when the limb gives way he lands on the rake.
/// </summary>
public sealed class QV_Level_77 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Rake = 0, Ladder = 1;
    private const int TreeTarget = 0;
    private const float AttackSeconds = 1.33f, DeathSeconds = 7;
    private enum Man { Idle, AttackTree, Death }
    private enum Sound { Smack, Whack, Snap, Rung }

    [SceneData] private QV_Tag manTag = null!;

    private bool couldInter_man = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    // The ladder is tapped, not dragged: the hand points at it.
    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Ladder), Item(Ladder));

    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Rung);

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object != Item(Ladder))
        {
            PickUp(hit);
            return;
        }
        if (deathAction) return;
        DestroyGuideObj();
        Death();
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man && !deathAction) AttackTree();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void AttackTree() => Restart(AttackTreeIE());

    private void Death() => Restart(DeathIE());

    /// <summary>Two whacks at the trunk: leaves come down, the kite stays up.</summary>
    private IEnumerable<Wait> AttackTreeIE()
    {
        PlaySoundInvoke(Sound.Whack, 0.5f);
        PlaySoundInvoke(Sound.Whack, 1.8f);
        couldInter_man = false;
        GiveAway(Rake);
        manTag.Play(Man.AttackTree);
        yield return Seconds(AttackSeconds);

        manTag.Play(Man.AttackTree);
        yield return Seconds(AttackSeconds);

        // Leaned back against the trunk; it breathes again only after a drop that goes nowhere.
        RestoreItem(Rake);
        QV_BreatheEffectRemove(Item(Rake));
        manTag.Loop(Man.Idle);
        couldInter_man = true;
    }

    /// <summary>Up the ladder and out along the limb, which cracks at five seconds; the rake gets him at six.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Snap, 5);
        PlaySoundInvoke(Sound.Smack, 6);
        deathAction = true;
        Stop(nameof(AttackTreeIE));
        manTag.Play(Man.Death);
        GiveAway(Ladder);
        yield return Seconds(DeathSeconds);

        HandOverSoul(delay: 0.5f);
    }
}
