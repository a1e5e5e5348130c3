using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man naps in a hammock tied to an old dead pine riddled with woodpecker holes. A cone thrown at the trunk only
/// shows how hollow it is; the bird call on the post brings the woodpecker home, and it drums the top clean off.
/// </summary>
public sealed class QV_Level_79 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Cone = 0, BirdCall = 1;
    private const int HammockTarget = 0;
    private const float FlightSeconds = 2, Beat = 0.33f;
    // The woodpecker's hole, measured from the level: the trunk stands at the same place in every slot.
    private static readonly Vector3 HoleInTheTrunk = new(-3.71f, -1.65f, 0);
    private enum Man { Idle, Attack, Panic, Death }
    private enum Tree { Idle, Shiver, Creak, Bonked, Snaps, Peck, Waits, PeckHarder, PeckHardest }
    private enum Bird { Fly }
    private enum Sound { Peck, Call, Throw, Bonk, Fall, Drumming }

    [SceneData] private SceneObject man = null!, tree = null!, bird = null!;

    private QV_Tag manTag = null!, treeTag = null!, birdTag = null!;
    private bool couldInter_man = true, deathAction;
    private int eventIndex;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        treeTag = tree.Require<QV_Tag>();
        birdTag = bird.Require<QV_Tag>();
        manTag.Loop(Man.Idle);
        treeTag.Loop(Tree.Idle);
        birdTag.DestroyAllAnimation();
    }

    // The bird call is tapped, not dragged: the hand points at it.
    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(BirdCall), Item(BirdCall));

    /// <summary>Every fourth peck is heard, from the first on.</summary>
    public void PlayEvent(int index)
    {
        if (index != 1) return;
        if (eventIndex % 4 == 0) PlaySoundInvoke(Sound.Peck);
        eventIndex++;
    }

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object != Item(BirdCall))
        {
            PickUp(hit);
            return;
        }
        if (!couldInter_man || deathAction) return;
        DestroyGuideObj();
        Death();
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man && !deathAction) AttackBird();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void AttackBird() => Restart(AttackBirdIE());

    private void Death() => Restart(DeathIE());

    /// <summary>He throws the cone at the trunk; it knocks hollow, and rolls back to where it lay.</summary>
    private IEnumerable<Wait> AttackBirdIE()
    {
        PlaySoundInvoke(Sound.Throw, 0.3f);
        PlaySoundInvoke(Sound.Bonk, 0.5f);
        couldInter_man = false;
        GiveAway(Cone);
        manTag.Play(Man.Attack);
        yield return Seconds(0.5f);

        treeTag.Play(Tree.Bonked);
        yield return Seconds(0.5f);

        manTag.Loop(Man.Idle);
        yield return Seconds(1.5f);

        treeTag.Loop(Tree.Idle);
        // Back where it lay; it breathes again only after a drop that goes nowhere.
        RestoreItem(Cone);
        QV_BreatheEffectRemove(Item(Cone));
        couldInter_man = true;
    }

    /// <summary>The call, the woodpecker flying home into its hole, its drumming, and the top coming down.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Call);
        PlaySoundInvoke(Sound.Drumming, 3);
        PlaySoundInvoke(Sound.Fall, 4);
        couldInter_man = false;
        deathAction = true;
        treeTag.Play(Tree.Shiver);
        yield return Seconds(0.5f);

        treeTag.Play(Tree.Creak);
        yield return Seconds(0.5f);

        treeTag.Play(Tree.Waits);
        birdTag.Loop(Bird.Fly);
        // The hole is where the trunk stands in this slot, not in the first one.
        bird.MoveTo(Object.Position + HoleInTheTrunk, FlightSeconds);
        yield return Seconds(FlightSeconds);

        birdTag.DestroyAllAnimation();
        treeTag.Loop(Tree.Peck);
        yield return Seconds(Beat);

        treeTag.Loop(Tree.PeckHarder);
        yield return Seconds(Beat);

        treeTag.Loop(Tree.PeckHardest);
        yield return Seconds(Beat);

        treeTag.Play(Tree.Snaps);
        manTag.Loop(Man.Panic);
        yield return Seconds(Beat);

        manTag.Play(Man.Death);
        yield return Seconds(2);

        HandOverSoul(delay: 0.5f);
    }
}
