/*
 * Switches the model car between two drawings: one inside the track's animation, and a separate
 * picture the player can drag. Lifting it takes it off the track, and the drop is then measured
 * against the two cupboards. Near the low one a routine has the man fetch it and puts it back on
 * the track; near the tall one Strand starts the death; anywhere else it simply rejoins the track.
 * A skip stops any fetching and ends in Strand as well.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A man races his model car. He fetches it down from the low cupboard easily; the tall one he has to climb.</summary>
public sealed class Level_36 : LevelBase
{
    /// <summary>
    /// Positions in item_canDown_range, not distances.
    /// </summary>
    private const int BigRadius = 0, SmallRadius = 1;
    private const string CarSlot = "che";
    /// <summary>
    /// The man and the car share these clip names: the car plays Lap, while the man plays Idle,
    /// Fetch and Death.
    /// </summary>
    [PlayedBy(nameof(man_colliAndAni), nameof(car_colliAndAni))]
    private enum Man { Lap, Idle, Fetch, [Bloody] Death }
    private enum Sound { Zoom, Creak, Crash, Motor, Steps }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, car_colliAndAni = null!;
    [SceneData] private SceneObject tar_small = null!, tar_big = null!, tar_start_car = null!;
    [SceneData] private SceneObject car_trans = null!, bigCupBoard_trans = null!;

    private readonly ClipNames<Man> manAniArray = new("pao", "daiji-ren", "nache", "siwang");
    private bool isNeedFollow;
    private Vector3 offset_car;
    /// <summary>
    /// Kept so that a skip can stop the fetching part-way.
    /// </summary>
    private Routine? fetching;

    private Renderer CarPicture => car_trans.Require<Renderer>();

    protected override void OnStart()
    {
        base.OnStart();
        // Measured once, while the car still stands at its starting place. Each later position on
        // the track is the slot plus this offset.
        offset_car = car_trans.Position - car_colliAndAni.GetSlotPos(CarSlot);
        Run(WaitPlayStartAni());
        RepeatSound(6, Sound.Motor, 0.8f);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The draggable car moves along with the animated one, so the player can grab it where it
        // is seen. The guide's starting point moves with it.
        if (isNeedFollow) tar_start_car.Position = car_trans.Position = car_colliAndAni.GetSlotPos(CarSlot) + offset_car;
    }

    protected override void HandleShowSuccessfulKeyEvent()
    {
        ShowGuide(tar_start_car, tar_big);
        tar_start_car.Hide();
    }

    protected override void HandleTouchOrMouseBegin()
    {
        base.HandleTouchOrMouseBegin();
        // Following must end as soon as the car is lifted, or OnFrame would pull it back to the
        // track.
        if (currentItemHoldOnTrans == car_trans) SetOnTrack(false);
    }

    protected override void HandleTouchOrMouseOver()
    {
        if (LetGo() == null) return;
        // The low cupboard is tested first and wins if the car is in reach of both. A car exactly
        // at the radius does not count as near.
        if (IsCarNear(tar_small, SmallRadius))
        {
            Park(tar_small);
            fetching = Run(WaitPlayGetCarProcess());
        }
        else if (IsCarNear(tar_big, BigRadius)) Strand();
        else SetOnTrack(true);
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        // Fetching ends by putting the car back and playing the idle, which would undo the death.
        fetching?.Stop();
        yield return Seconds(pauseTimeBeforeSkip);
        // The picture must be showing and the following off before the move, which OnFrame would
        // otherwise overwrite.
        SetOnTrack(false);
        car_trans.MoveTo(tar_big.Position, moveTimeWhenSkip);
        // Lasts as long as the move, so the car has arrived when Strand parks it.
        yield return Seconds(moveTimeWhenSkip);
        Strand();
    }

    private bool IsCarNear(SceneObject place, int radius) =>
        Vector3.Distance(car_trans.Position, place.Position) < item_canDown_range[radius];

    /// <summary>On the track the car is drawn by the track's animation; off it, by its own picture.</summary>
    private void SetOnTrack(bool onTrack)
    {
        isNeedFollow = car_colliAndAni.Skeleton.Visible = onTrack;
        CarPicture.Visible = !onTrack;
    }

    private void Park(SceneObject place)
    {
        // The car stays locked until the fetching ends; after Strand nothing unlocks it.
        SetTouchable(car_trans, false);
        car_trans.Position = place.Position;
    }

    private IEnumerable<Wait> WaitPlayStartAni()
    {
        yield return Seconds(0.5f);
        // The player may have been quicker, and lifted the car already.
        isNeedFollow = car_colliAndAni.Skeleton.Visible;
        car_colliAndAni.SetAniMationTimeScale(1);
    }

    private IEnumerable<Wait> WaitPlayGetCarProcess()
    {
        isCirclePlaySound = false;
        yield return Seconds(0.2f);
        man_colliAndAni.PlayAni(manAniArray[Man.Fetch]);
        yield return Seconds(0.5f);
        PlaySound(Sound.Steps);
        yield return Seconds(1.5f);
        // The picture goes 2.2 seconds after the car is parked, and the car is not seen on the
        // track again until 2.6 seconds later.
        CarPicture.Visible = false;
        yield return Seconds(0.5f);
        PlaySound(Sound.Steps);
        yield return Seconds(2.1f);

        man_colliAndAni.PlayAni(manAniArray[Man.Idle], isLoop: true);
        // A lap starts where he has just put the car down.
        car_colliAndAni.PlayAni(manAniArray[Man.Lap], isLoop: true);
        // Comes after the lap clip has been started, so following resumes from the new lap and not
        // from where the old one stood.
        SetOnTrack(true);
        SetTouchable(car_trans, true);
        PlaySound(Sound.Zoom);
        RepeatSound(6, Sound.Motor, 0.8f);
    }

    private void Strand()
    {
        Park(tar_big);
        Run(WaitPlayDeathProcess());
        DestroyGuideObj();
    }

    private IEnumerable<Wait> WaitPlayDeathProcess()
    {
        // The sequence takes 6.35 seconds in all before the soul is handed over.
        isCirclePlaySound = false;
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(0.05f);
        PlaySound(Sound.Steps);
        bigCupBoard_trans.Hide();
        CarPicture.Visible = false;
        yield return Seconds(2.2f);
        PlaySound(Sound.Creak);
        yield return Seconds(2.6f);
        PlaySound(Sound.Crash);
        yield return Seconds(1.5f);
        HandOverSoul();
    }
}
