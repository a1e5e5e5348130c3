using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A test pilot on a salt flat tries out a taped-up jet pack from its stand, a coughing rattle at a time with her remote,
/// beside the landing target and a saguaro where an eagle keeps watch. Strap the pack on her and up she goes for the
/// target, until the eagle, put up by the roar, flies straight into her and bursts the tape. The eagle, sent at her,
/// makes her duck and flies round the range back to its cactus.
/// </summary>
public sealed class QV_Level_93 : QV_LevelBase_Expand
{
    private const int Pack = 0, EagleItem = 1;
    private const int OnHisBack = 0;
    private const float Rise = 1.8f;
    private static readonly Vector3 Swoop = new(3.7f, -1.2f, 0), AwayRight = new(10, 10, 0), BackFromLeft = new(-10, 10, 0);

    private enum Man { Idle, LookUp, Duck, Test, Fall, LiftOff }
    private enum Eagle { Perch, Fly }
    private enum Cactus { Settle }
    private enum Pad { Flag }
    private enum Sound { Jet, Sputter, Swoop, Crash, Cry }

    [SceneData] private SceneObject man = null!, cactus = null!, target = null!, eagle = null!;
    private QV_Tag manTag = null!, cactusTag = null!, targetTag = null!, eagleTag = null!;

    private bool couldInter_man = true, deathAction, haveTarget = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        cactusTag = cactus.Require<QV_Tag>();
        targetTag = target.Require<QV_Tag>();
        eagleTag = eagle.Require<QV_Tag>();
        manTag.Loop(Man.Idle);
        cactusTag.Play(Cactus.Settle);
        targetTag.Play(Pad.Flag);
        eagleTag.Loop(Eagle.Perch);
        RunByName(MainAiIE());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Pack), Target(OnHisBack));

    /// <summary>He tests the pack only while it is on its stand, not in the player's hand.</summary>
    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object == Item(Pack)) haveTarget = false;
        PickUp(hit);
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (IsHolding(Pack)) haveTarget = true;
        if (BehaviorStr == "0_0" && couldInter_man)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_1" && couldInter_man) MoveEagle();
        else
        {
            HighlightHeldItem();
            ReturnHeldItem();
        }
        currentItemHoldOnTrans = null;
    }

    private void Death() => Restart(DeathIE());

    private void MoveEagle() => Restart(MoveEagleIE());

    private Man AnyIdle() => (Man)Engine.Dice.Range((int)Man.Idle, (int)Man.LookUp + 1);

    /// <summary>Every two seconds, while the pack is on its stand, a press of the remote rattles it on its jets.</summary>
    private IEnumerable<Wait> MainAiIE()
    {
        while (true)
        {
            if (couldInter_man) manTag.Loop(AnyIdle());
            yield return Seconds(2);
            if (!couldInter_man || !haveTarget) continue;
            PlaySoundInvoke(Sound.Jet);
            SetTouchable(Item(Pack), false);
            couldInter_man = false;
            manTag.Play(Man.Test);
            yield return EndOfFrame;
            Item(Pack).Hide();
            yield return Seconds(0.83f);
            couldInter_man = true;
            SetTouchable(Item(Pack), true);
            Item(Pack).Show();
        }
    }

    /// <summary>The eagle swoops on her and she ducks; it flies on round the range and comes back to its cactus.</summary>
    private IEnumerable<Wait> MoveEagleIE()
    {
        couldInter_man = false;
        PlaySoundInvoke(Sound.Cry);
        PlaySoundInvoke(Sound.Swoop);
        eagle.LocalMoveTo(Swoop, 2);
        SetTouchable(eagle, false);
        eagleTag.Loop(Eagle.Fly);
        manTag.Loop(Man.Duck);
        yield return Seconds(2);
        manTag.Loop(AnyIdle());
        eagle.LocalMoveTo(AwayRight, 2);
        couldInter_man = true;
        yield return Seconds(1);
        yield return Seconds(1);
        eagle.LocalMoveTo(BackFromLeft, 0);
        yield return Seconds(0);
        if (deathAction) yield break;
        eagle.MoveTo(Home(EagleItem), 2);
        yield return Seconds(2);
        // The death's own flight has taken the eagle away for good: it is not to perch in mid-air or be offered again.
        if (deathAction) yield break;
        eagleTag.Loop(Eagle.Perch);
        SetTouchable(eagle, true);
        QV_BreatheEffectAdd(Item(EagleItem));
    }

    /// <summary>Up she goes on the pack; the eagle, taking fright, flies into her, and she comes down on the landing target.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Jet, 1);
        PlaySoundInvoke(Sound.Sputter, 1);
        PlaySoundInvoke(Sound.Swoop, 2);
        PlaySoundInvoke(Sound.Crash, 2.5f);
        couldInter_man = false;
        deathAction = true;
        Item(Pack).Position = Home(Pack) + new Vector3(0, Rise, 0);
        SetTouchable(Item(Pack), false);
        manTag.Play(Man.LiftOff);
        man.LocalMoveBy(new Vector3(0, Rise, 0), 1);
        yield return Seconds(1);
        manTag.Play(Man.Fall);
        yield return EndOfFrame;
        SetTouchable(eagle, false);
        eagleTag.Loop(Eagle.Fly);
        eagle.LocalMoveTo(AwayRight, 2);
        // From here the man's own skeleton draws the target he lands on and the cactus behind him.
        targetTag.DestroyAllAnimation();
        cactusTag.DestroyAllAnimation();
        yield return Seconds(2);
        HandOverSoul(delay: 0.5f);
    }
}
