using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A stockroom hand paces his break away: a smoke under the extractor fan, a look out of the loading door, and back.
/// A roller skate in his path only sits him down. Set the bin out by the goods lift, and, tidy as ever, he goes to stand
/// beside it, right on the striped square that the lift slams down on.
/// </summary>
public sealed class QV_Level_63 : QV_LevelBase_Expand
{
    private const int TrashCan = 0, Skate = 1;
    private const int LeftStop = 0, MiddleStop = 1, RightStop = 2;
    private const float WalkSpeed = 1.5f, ArrivedWithin = 0.1f, FallReach = 2;
    private const float TrashCanY = -3.9f, TrashCanZ = 0;
    private enum Man { Smoke, Fall, Death, Walk, SmokeWishing }
    [PlayedBy(nameof(liftTag))] private enum Hoist { Unused, Rest, Move }
    private enum Fan { Spin }
    private enum Sound { Fall, LiftBell }

    [SceneData] private SceneObject man = null!;
    [SceneData] private QV_Tag manTag = null!, fanTag = null!, liftTag = null!;
    [SceneData] private SceneObject targetGuideObj = null!, binShadow = null!;

    // The stops suit this stockroom: the lift's square, the fan, and the loading door.
    private readonly float[] manPosX = [-2.0f, 0.6f, 2.9f];
    private readonly float trashCanX = -4.3f;

    private bool couldInter_man = true;
    private float moveSpeed = -1;
    private int targetPosIndex = MiddleStop;
    private bool moveAiBool = true;
    private bool trashCanPlaced;
    private Routine? stopping;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Walk);
        fanTag.Loop(Fan.Spin);
        RunByName(LiftIE());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        MoveAi();
        // The bin casts its shadow on the floor only while it stands there.
        binShadow.Active = currentItemHoldOnTrans != Item(TrashCan);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(TrashCan), targetGuideObj, 0, -0.5f);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man)
        {
            DestroyGuideObj();
            MoveTrashCan();
            currentItemHoldOnTrans = null;
        }
        // An empty-handed release leaves the code empty, and it simply begins with nothing.
        else if (BehaviorStr is ['1', ..] && couldInter_man && Item(Skate).Position.FlatDistanceTo(man.Position) < FallReach)
        {
            Fall();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    /// <summary>
    /// A stall never jumps a stop: the game always steps 1/60 s, so he covers 0.025 a frame against a window of 0.2.
    /// </summary>
    private void MoveAi()
    {
        if (!moveAiBool) return;
        man.Position += Object.Right * (moveSpeed * Delta * WalkSpeed);
        if (MathF.Abs(man.LocalPosition.X - manPosX[targetPosIndex]) < ArrivedWithin) stopping = RunByName(SmokeAndBackIE());
    }

    private void MoveTrashCan() => Restart(MoveTrashCanIE());

    private void Fall() => Restart(FallIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> SmokeAndBackIE()
    {
        switch (targetPosIndex)
        {
            case LeftStop:
                Death();
                yield break;

            case MiddleStop:
                SetTouchable(Item(TrashCan), false);
                moveAiBool = couldInter_man = false;
                // Under the fan there is no bin to hand, and he wishes for one.
                manTag.Play(Man.SmokeWishing);
                yield return Seconds(3.33f);

                couldInter_man = true;
                targetPosIndex = RightStop;
                Face(1);
                moveAiBool = true;
                manTag.Loop(Man.Walk);
                // Once the bin stands by the lift it stays there: only the one at home can be picked up again.
                if (!trashCanPlaced) SetTouchable(Item(TrashCan), true);
                break;

            case RightStop:
                moveAiBool = false;
                yield return Seconds(1);

                targetPosIndex = MiddleStop;
                Face(-1);
                moveAiBool = true;
                break;
        }
    }

    private void Face(int way)
    {
        man.LocalScale = new Vector3(-way, 1, 1);
        moveSpeed = way;
    }

    private IEnumerable<Wait> LiftIE()
    {
        while (true)
        {
            liftTag.Loop(Hoist.Rest);
            yield return Seconds(Engine.Dice.Range(1f, 3f));
            liftTag.Play(Hoist.Move);
            yield return Seconds(4.5f);
        }
    }

    private IEnumerable<Wait> MoveTrashCanIE()
    {
        trashCanPlaced = true;
        yield return NextFrame;

        Item(TrashCan).LocalPosition = new Vector3(trashCanX, TrashCanY, TrashCanZ);
        SetTouchable(Item(TrashCan), false);
        // A smoke that began as the bin went down would end by sending him right, over the route to the lift.
        while (targetPosIndex == RightStop || stopping is { IsRunning: true }) yield return Seconds(0.1f);
        targetPosIndex = LeftStop;
    }

    private IEnumerable<Wait> FallIE()
    {
        PlaySoundInvoke(Sound.Fall);
        Item(Skate).Active = false;
        moveAiBool = couldInter_man = false;
        manTag.Play(Man.Fall);
        yield return Seconds(1);

        manTag.Loop(Man.Walk);
        Item(Skate).Active = true;
        moveAiBool = couldInter_man = true;
        QV_BreatheEffectAdd(Item(Skate));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.LiftBell, 7);
        couldInter_man = moveAiBool = false;
        Stop(nameof(LiftIE));
        liftTag.Loop(Hoist.Rest);
        manTag.Loop(Man.Smoke);
        yield return Seconds(0.5f);

        liftTag.Play(Hoist.Move);
        yield return Seconds(3.5f);

        manTag.Play(Man.Death);
        yield return Seconds(2.5f);

        liftTag.Loop(Hoist.Rest);
        yield return Seconds(5.1f);

        HandOverSoul(delay: 0.5f);
    }
}
