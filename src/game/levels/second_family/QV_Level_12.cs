/*
 * Runs one idle round over and over: the man watches, the picture goes, he walks to the set,
 * thumps it and walks back. Touches are checked against two gates that the round opens and shuts,
 * couldInter_man for serving him and couldInter_tv for the television. Putting the drink on the
 * set starts no death by itself. It raises deathAction, which the round reads after its third
 * thump to choose between DeathIE and the repair.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A football fan thumps his television whenever the picture goes. With a drink on top, the third thump is his last.
/// </summary>
public sealed class QV_Level_12 : QV_LevelBase_Expand
{
    private const int Food = 0, Drink = 1;
    private const int TelevisionTarget = 1;
    private const int Seat = 0, HalfWay = 1, AtTelevision = 2;
    private const string DrinkSlot = "yinliao2";
    private enum Man { Eat, Drink, Thump, Stand, Death, Walk, Watch, Shocked, Kick }
    private enum Television { Match, Snow, Jolt, ShortCircuit, Roll }
    private enum Table { Collapse }
    private enum Sound { Drink, Thump, TableBreaks, Shock, Walk }

    [SceneData] private QV_Tag manTag = null!, televisionTag = null!, tableTag = null!;
    [SceneData] private Vector3 drinkOffset;
    [SceneData] private List<SceneObject> manRoadPoint = [], tableObj = [];

    /// <summary>
    /// These gates guard touches only; the idle round drives them, and serving the man or placing
    /// the drink shuts one early.
    /// </summary>
    private bool couldInter_man = true, couldInter_tv = true;
    private bool drinkFollowBool, deathAction;
    private SceneObject? manWalkLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Watch);
        televisionTag.Loop(Television.Match);
        RepeatIdle(MainAI_Auto_IE);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The position is set anew each frame, so the drink moves with the television's slot as
        // the skeleton jolts, until DeathIE drops the flag.
        if (drinkFollowBool) RideOnSlot(Item(Drink), televisionTag.Skeleton, DrinkSlot, drinkOffset);
    }

    protected override void DestroyLoopMusic() => manWalkLoopAudio?.Destroy();

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Drink), Target(TelevisionTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        // The string pairs item and target: 1_0 is the drink on the man, 1_1 the drink on the
        // television. A pair whose gate is shut falls through to the highlight.
        if (BehaviorStr == "0_0" && couldInter_man) Restart(LayDownFoodIE());
        else if (BehaviorStr == "1_0" && couldInter_man) Restart(DrinkIE());
        else if (BehaviorStr == "1_1" && couldInter_tv) PutDrink2TV();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private IEnumerable<Wait> MainAI_Auto_IE()
    {
        couldInter_man = couldInter_tv = true;
        manTag.Loop(Man.Watch);
        yield return Seconds(2);
        // In an undisturbed round he can be served during the first 2 s, while the television
        // stays open until he stands before it, 5.5 s in (2 + 0.5 + 1 + 2).
        couldInter_man = false;
        televisionTag.Loop(Television.Snow);
        yield return Seconds(0.5f);

        SetOff(facing: 1);
        yield return WalkTo(HalfWay, 1);
        yield return WalkTo(AtTelevision, 2);
        manWalkLoopAudio?.Destroy();
        couldInter_tv = false;

        for (int pass = 0; pass < 2; pass++)
        {
            yield return Thump(0.1f);
            televisionTag.Play(Television.Jolt);
            yield return Seconds(1);
        }
        // The third thump stands outside the loop because the death check has to come between it
        // and its jolt.
        yield return Thump(0.1f);
        // This is the one place the flag is read, so a drink set down during his walk back waits
        // for the next round's third thump. Without the break he would go on to mend the set while
        // DeathIE runs.
        if (deathAction)
        {
            RunByName(DeathIE());
            yield break;
        }

        televisionTag.Play(Television.Jolt);
        yield return Seconds(1.2f);
        yield return Thump(1.4f);
        yield return Thump(1.3f);
        manTag.Play(Man.Kick);
        yield return Seconds(0.5f);
        televisionTag.Loop(Television.Roll);
        yield return Seconds(0.667f);
        televisionTag.Play(Television.Snow);
        televisionTag.Loop(Television.Match);
        yield return Seconds(0.2f);

        couldInter_tv = true;
        SetOff(facing: -1);
        // The legs come in reverse with their times swapped, so each stretch takes as long as it
        // did on the way out.
        yield return WalkTo(HalfWay, 2);
        yield return WalkTo(Seat, 1);
        manWalkLoopAudio?.Destroy();
        manTag.Loop(Man.Watch);
        manTag.Object.LocalScale = Vector3.One;
        yield return Seconds(0.1f);
        IdleAgain();
    }

    private void SetOff(float facing)
    {
        manWalkLoopAudio = PlayLoop(Sound.Walk)?.Object;
        manTag.Loop(Man.Walk);
        manTag.Object.LocalScale = new Vector3(facing, 1, 1);
    }

    /// <summary>
    /// Starts the move and returns a wait of the same length. The caller must yield it, or the next
    /// leg would begin before this one ends.
    /// </summary>
    private Wait WalkTo(int point, float seconds)
    {
        manTag.Object.MoveTo(manRoadPoint[point].Position, seconds).Linear();
        return Seconds(seconds);
    }

    private Wait Thump(float pause)
    {
        PlaySound(Sound.Thump);
        manTag.Play(Man.Thump);
        return Seconds(pause);
    }

    private IEnumerable<Wait> LayDownFoodIE()
    {
        yield return Serve(Food, Man.Eat);
        ClearAway(Food);
    }

    private IEnumerable<Wait> DrinkIE()
    {
        PlaySound(Sound.Drink);
        yield return Serve(Drink, Man.Drink);
        ClearAway(Drink);
    }

    /// <summary>
    /// Shuts the gate and pauses the idle before the reaction starts, so the round does not animate
    /// the man meanwhile. ClearAway undoes both, and must follow only once the returned wait is
    /// over.
    /// </summary>
    private Wait Serve(int item, Man reaction)
    {
        Item(item).Hide();
        PauseIdle();
        couldInter_man = false;
        return manTag.PlayToEnd(reaction);
    }

    private void ClearAway(int item)
    {
        RestoreItem(item);
        couldInter_man = true;
        IdleAgain();
    }

    private void PutDrink2TV()
    {
        DestroyGuideObj();
        Restart(PutDrink2TVIE());
    }

    private IEnumerable<Wait> PutDrink2TVIE()
    {
        QV_BreatheEffectRemove(Item(Drink));
        // The drink stops counting as the held item, since OnFrame places it from now on.
        currentItemHoldOnTrans = null;
        couldInter_tv = false;
        SetTouchable(Item(Drink), false);
        drinkFollowBool = deathAction = true;
        yield return Seconds(0.1f);
    }

    private IEnumerable<Wait> DeathIE()
    {
        Item(Drink).Hide();
        televisionTag.Play(Television.ShortCircuit);
        yield return Seconds(0.5f);
        manTag.Play(Man.Shocked);
        PlaySound(Sound.Shock);
        yield return Seconds(1.3f);

        foreach (var thing in tableObj) thing.Hide();
        tableTag.Play(Table.Collapse);
        PlaySound(Sound.TableBreaks);
        yield return Seconds(0.5f);

        manTag.Play(Man.Death);
        // The drink was hidden at the start of the scene; only now does it stop following the
        // slot.
        drinkFollowBool = false;
        ShowBloodEffect(0.2f);
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }
}
