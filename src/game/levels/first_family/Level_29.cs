/*
 * Runs a wine taster beside a water pipe, with a stake that sinks over ten seconds. Wine brought
 * to the man starts a three-second drink, which silences his tasting sounds and, if the stake is
 * still sinking, holds it up. A click sets isSuccess, which shuts out further wine, and starts the
 * blast that ends the level. Coroutines that others interrupt are started with RunByName, so that
 * Stop can find them by method name.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A vintner tastes his wine beside a leaking standpipe. The bottle only tops him up; the pipe blasts him into the wall.
/// </summary>
public sealed class Level_29 : LevelBase
{
    private const int Wine = 0;
    private const int SprayChannel = 0;
    [PlayedBy(nameof(man_colliAndAni), nameof(waterPipple_colliAndAni), nameof(stickGround_colliAndAni))]
    private enum Clip { StakeSinks, Idle, Drink, Burst, Spray, [Bloody] Death }
    /// <summary>
    /// Hit is given 4, so the value 3 is left out and Savour becomes 5.
    /// </summary>
    private enum Sound { Slam, Sip, Drink, Hit = 4, Savour }
    private enum Loop { Spray }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, waterPipple_colliAndAni = null!, stickGround_colliAndAni = null!;
    [SceneData] private SceneObject blood_man = null!, tar_start_tip = null!;

    private readonly ClipNames<Clip> allAniArray = new("chadi", "daiji-ren", "hejiu", "penshui-1", "penshui-2", "siwang");
    private bool isSuccess, isCompleteStickToGround;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(WaitPlayCircleIdle());
        RunByName(WaitPlayCircleSound());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(tar_start_tip, tar_start_tip);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        if (reporter != man_colliAndAni.Object || touched != Item(Wine) || isSuccess) return;
        Stop(nameof(WaitPlayCircleSound));
        LetGo();
        currentItemHoldOnTrans = null;
        touched.Hide();
        RunByName(WaitPlayDrinkWineProcess());
        // A stake already down is left alone. Otherwise its clip is frozen and its timer stopped,
        // or the ten seconds would run out during the drink while the stake stood still.
        if (isCompleteStickToGround) return;
        stickGround_colliAndAni.SetAniMationTimeScale(0);
        Stop(nameof(WaitPlayCircleIdle));
    }

    protected internal override void ClickSth(SceneObject trans)
    {
        SetTouchable(trans, false);
        isSuccess = true;
        // Keeps a drink under way from finishing, which would bring back the idle clip and the
        // tasting sounds during the blast.
        Stop(nameof(WaitPlayDrinkWineProcess));
        Run(WaitPlayWaterPipleProcess());
        DestroyGuideObj();
    }

    /// <summary>
    /// Times the sinking of the stake: ten seconds without a drink set the flag, and from then on
    /// drinking no longer affects it.
    /// </summary>
    private IEnumerable<Wait> WaitPlayCircleIdle()
    {
        yield return Seconds(10);
        isCompleteStickToGround = true;
    }

    private IEnumerable<Wait> WaitPlayCircleSound()
    {
        // One round lasts 10 seconds, with sips at 2.5 and 7.5 and savouring at 4.5 and 9. It has
        // no end of its own and runs until stopped by name.
        while (true)
        {
            yield return Seconds(2.5f);
            PlaySound(Sound.Sip);
            yield return Seconds(2);
            PlaySound(Sound.Savour);
            yield return Seconds(3);
            PlaySound(Sound.Sip);
            yield return Seconds(1.5f);
            PlaySound(Sound.Savour);
            yield return Seconds(1);
        }
    }

    private IEnumerable<Wait> WaitPlayDrinkWineProcess()
    {
        man_colliAndAni.PlayAni(allAniArray[Clip.Drink]);
        yield return Seconds(0.4f);
        PlaySound(Sound.Drink);
        yield return Seconds(2.6f);

        man_colliAndAni.PlayAni(allAniArray[Clip.Idle], isLoop: true);
        RunByName(WaitPlayCircleSound());
        RestoreItem(Wine);
        // An unfinished stake starts over: the timer counts ten seconds from zero and the clip
        // plays from its beginning, at normal speed again. A drink after 9 seconds therefore costs
        // all 9.
        if (isCompleteStickToGround) yield break;
        RunByName(WaitPlayCircleIdle());
        stickGround_colliAndAni.SetAniMationTimeScale(1);
        stickGround_colliAndAni.PlayAni(allAniArray[Clip.StakeSinks]);
    }

    private IEnumerable<Wait> WaitPlayWaterPipleProcess()
    {
        waterPipple_colliAndAni.PlayAni(allAniArray[Clip.Burst]);
        yield return Seconds(0.3f);
        // Starts 0.3 seconds into the burst; the blast reaches the man 1.2 seconds later.
        PlaySoundCircle(SprayChannel, Loop.Spray, 0.6f);
        yield return Seconds(1.2f);
        // A blast mid-swig ends the drink: the bottle is back at its spot as his hand lets go of it.
        Stop(nameof(WaitPlayDrinkWineProcess));
        if (!Item(Wine).IsShown) RestoreItem(Wine);
        man_colliAndAni.PlayAni(allAniArray[Clip.Death]);
        PlaySound(Sound.Hit);
        yield return Seconds(0.7f);

        waterPipple_colliAndAni.PlayAni(allAniArray[Clip.Spray], isLoop: true);
        // Covers a click made while he was not drinking, when the tasting sounds are still
        // running.
        Stop(nameof(WaitPlayCircleSound));
        PlaySound(Sound.Slam);
        ShowBlood(blood_man);
        yield return Seconds(0.8f);
        HandOverSoul();
    }
}
