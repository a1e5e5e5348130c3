/*
 * Runs a bull past a clown on a repeating clock and branches on where the player has put the
 * snake. OnFrame drives BullSprint, which starts BullSprintIE every SprintEvery seconds; that ends
 * in HideInBarrel or JumpTheBull, which return the clown to idle. Drops only set flags or shift
 * curTime, unless he is already in the barrel. The flags deathAction, snakeInBarrel and
 * manJumpState, together with manPos, carry the choice between routines. JumpDeathIE takes over
 * from the clock and plays the last charge through ABC.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A rodeo clown hides in his barrel whenever the bull comes by. A snake at his feet only makes him jump the bull;
/// a snake in the barrel drives him out into its path.
/// </summary>
public sealed class QV_Level_41 : QV_LevelBase_Expand
{
    private const int SnakeItem = 0;
    private const int BarrelTarget = 1;
    /// <summary>
    /// Added to curTime, NoMoreSprints puts the next sprint more than 27 hours away, which in play
    /// means never.
    /// </summary>
    private const float SprintEvery = 8, BullStart = 10, BullEnd = -10, JumpHeight = 7, NoMoreSprints = -100000;
    private enum Man { Idle, Jump, Dive, ClimbOut, FindSnake, Tossed }
    private enum Bull { Run }
    private enum Snake { Bite, Lurk, Rise }
    private enum Sound { Bell, Jingle, Hiss, Tossed, Sprint, Bite, Jump, Dive }
    private enum Place { Outside, InBarrel }

    [SceneData] private SceneObject man = null!, bull = null!;
    [SceneData] private QV_Tag manTag = null!, bullTag = null!, snakeTag = null!;

    private bool couldInter_man = true;
    private bool deathAction, snakeInBarrel, manJumpState;
    private Place manPos;
    /// <summary>
    /// Starting at 5 of 8 seconds, the first sprint comes after about 3 s.
    /// </summary>
    private float curTime = 5;

    protected override void OnStart()
    {
        base.OnStart();
        bullTag.Loop(Bull.Run);
        Clown();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        BullSprint();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(SnakeItem), Target(BarrelTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man && manPos == Place.Outside)
        {
            Restart(JumpNotDeathIE());
        }
        else if (BehaviorStr == "0_1" && couldInter_man)
        {
            DestroyGuideObj();
            // In the barrel he meets the snake at once. Outside, it waits there and HideInBarrel
            // finds it through snakeInBarrel on his next dive.
            if (manPos == Place.InBarrel) Restart(JumpDeathIE());
            else PutSnake();
        }
        HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Clown()
    {
        manTag.Loop(Man.Idle);
        RunByName(PlayJokerLoopSoundIE());
    }

    private IEnumerable<Wait> PlayJokerLoopSoundIE()
    {
        while (true)
        {
            PlaySoundInvoke(Sound.Jingle, 0.2f);
            yield return Seconds(1.66f);
        }
    }

    private void BullSprint()
    {
        curTime += Delta;
        if (curTime <= SprintEvery) return;
        curTime = 0;
        Restart(BullSprintIE());
    }

    /// <summary>
    /// Shared by the ordinary sprint and the last charge. It closes the clown to drops, and the
    /// routine that follows has to open him again when his act is over.
    /// </summary>
    private void ReadyBull()
    {
        PlaySoundInvoke(Sound.Sprint, 0.01f);
        Stop(nameof(PlayJokerLoopSoundIE));
        couldInter_man = false;

        // A run still under way would drag the bull back to the far side, and his last charge would never show.
        bull.KillTweens();
        bull.LocalPosition = bull.LocalPosition with { X = BullStart };
    }

    private IEnumerable<Wait> BullSprintIE()
    {
        ReadyBull();
        yield return Seconds(0.1f);

        bull.LocalMoveXTo(BullEnd, 2).Linear();
        // A sprint can fall due in the second while he finds the snake. The bull still runs then,
        // but the clown must not dive or jump over his death clips.
        if (deathAction) curTime = NoMoreSprints;
        else foreach (var wait in manJumpState ? JumpTheBull() : HideInBarrel()) yield return wait;
    }

    private IEnumerable<Wait> HideInBarrel()
    {
        PlaySoundInvoke(Sound.Dive, 0.2f);
        manTag.Play(Man.Dive);
        yield return Seconds(0.73f);

        (couldInter_man, manPos) = (true, Place.InBarrel);
        if (snakeInBarrel)
        {
            // JumpDeathIE takes the clown from here, and the break keeps him from climbing out
            // again.
            yield return Seconds(0.1f);
            Restart(JumpDeathIE());
            yield break;
        }
        yield return Seconds(2);

        couldInter_man = false;
        // The player may have dropped the snake in during the 2 s wait; JumpDeathIE is then
        // running and ClimbOut would cut into it.
        if (deathAction) yield break;
        manTag.Play(Man.ClimbOut);
        yield return Seconds(1);

        (couldInter_man, manPos) = (true, Place.Outside);
        Clown();
    }

    private IEnumerable<Wait> JumpNotDeathIE()
    {
        manJumpState = true;
        // Adding 10 takes any running count past SprintEvery, so the bull comes at once and finds
        // manJumpState set.
        curTime += 10;
        Item(SnakeItem).Hide();
        yield return NextFrame;
    }

    private IEnumerable<Wait> JumpTheBull()
    {
        // His height is read before the jump so that he lands exactly where he stood.
        float ground = man.LocalPosition.Y;
        PlaySoundInvoke(Sound.Jump, 0.01f);
        manTag.Play(Man.Jump).TimeScale = 0.5f;
        man.LocalMoveYTo(ground + JumpHeight, 1);
        yield return Seconds(1);
        man.LocalMoveYTo(ground, 1);
        yield return Seconds(1);

        manTag.Skeleton.TimeScale = 1;
        (manJumpState, couldInter_man) = (false, true);
        Clown();
        Item(SnakeItem).Show();
        // The sprint set curTime to 0 and the jump took about 2.1 s, so this makes it about 4.1
        // and the next bull comes in about 3.9 s.
        curTime += 2;
    }

    private void PutSnake()
    {
        snakeInBarrel = true;
        Item(SnakeItem).Hide();
        snakeTag.Play(Snake.Lurk);
    }

    private IEnumerable<Wait> JumpDeathIE()
    {
        // Set before the first wait, because BullSprintIE and HideInBarrel both check it while
        // this routine is waiting.
        deathAction = true;
        Item(SnakeItem).Hide();
        manTag.Play(Man.FindSnake);
        snakeTag.Play(Snake.Rise);
        PlaySoundInvoke(Sound.Hiss, 0.01f);
        yield return Seconds(1);

        PlaySoundInvoke(Sound.Bite, 0.01f);
        curTime += NoMoreSprints;
        ABC();
        snakeTag.Play(Snake.Bite);
        PlaySoundInvoke(Sound.Bell, 0.8f);
        PlaySoundInvoke(Sound.Tossed, 0.01f);
        manTag.Play(Man.Tossed);
        yield return Seconds(2);
        HandOverSoul(delay: 1.8f);
    }

    /// <summary>The bull's last charge, at twice the pace, back from the side where he went out.</summary>
    private void ABC()
    {
        ReadyBull();
        var lane = bull.Parent!;
        // Position and scale are both negated, which mirrors the lane. The bull still runs from 10
        // to -10 in local terms but is seen going the other way, so ReadyBull and the move work
        // unchanged.
        lane.LocalPosition = lane.LocalPosition with { X = -lane.LocalPosition.X };
        lane.LocalScale = lane.LocalScale with { X = -1 };
        bull.LocalMoveXTo(BullEnd, 1).Linear();
    }
}
