/*
 * Keeps the car in place and scrolls the scenery past it, so speed belongs to the background. Each
 * frame moves the scenery, pins the boxes to the car's skeleton and then adjusts the speed.
 * Routines steer this through flags: addSpeed chooses between speeding up and braking, and the two
 * follow flags say whether a box rides or is placed by something else. The upper box on the road
 * gives a stop that ends by driving on, the lower one the death.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A carrier drives a hen in a crate and a safe along the coast. Whichever is put in his way, the other flies at his head.
/// </summary>
public sealed class QV_Level_13 : QV_LevelBase_Expand
{
    private const int LowerBox = 0, UpperBox = 1;
    private const int Road = 0;
    private const string LowerSlot = "xiangzi1", UpperSlot = "xiangzi2";
    private const float Acceleration = 3, Braking = 5, Crawl = 0.1f;
    private enum Car { Drive, Death, Stop }
    private enum Gas { Puff }
    private enum Sound { Brake, Engine, Crash }

    [SceneData] private List<SceneObject> bgImages = [];
    [SceneData] private float maxSpeed = 10, speed = 10, left = -9.5f, right = 9.5f;
    [SceneData] private QV_Tag carTag = null!, gasTag = null!;
    [SceneData] private Vector3 boxOffset;

    private bool downBoxFollowBool = true, upBoxFollowBool = true;
    /// <summary>
    /// While addSpeed is false the car brakes; couldInter_car turns false and true along with it.
    /// </summary>
    private bool couldInter_car = true, addSpeed = true;
    private SceneObject? carEngineLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        carTag.Loop(Car.Drive);
        gasTag.Loop(Gas.Puff);
        After(0.1f, CarEngineLoopAudio);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        BgMove();
        BoxFollow();
        AddSpeed();
    }

    protected override void DestroyLoopMusic() => carEngineLoopAudio?.Destroy();

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(LowerBox), Target(Road));

    protected override void HandleTouchOrMouseBegin()
    {
        base.HandleTouchOrMouseBegin();
        HighlightHeldItem();
        // A held box has to stop riding, or BoxFollow would pull it back to the car each frame.
        SetHeldBoxRiding(false);
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_car) Death();
        else if (BehaviorStr == "1_0" && couldInter_car) Restart(StopIE());
        else SetHeldBoxRiding(true);
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Seconds(pauseTimeBeforeSkip);
        Item(LowerBox).MoveTo(Target(Road).Position, moveTimeWhenSkip);
        Item(LowerBox).Require<SpriteRenderer>().Order = 3;
        // Cleared before the first frame of the glide, since BoxFollow would otherwise overwrite
        // the position that MoveTo sets.
        downBoxFollowBool = false;
        yield return Seconds(moveTimeWhenSkip);
        Death();
    }

    private void CarEngineLoopAudio() => carEngineLoopAudio = PlayLoop(Sound.Engine)?.Object;

    private void BgMove()
    {
        foreach (var piece in bgImages)
        {
            piece.Position -= Object.Right * Delta * speed;
            // A piece that has left on one side comes in again on the other. With the default
            // bounds one at -9.5 jumps to 9.5, a span of 19.
            if (piece.LocalPosition.X <= left) piece.LocalPosition = piece.LocalPosition with { X = right };
        }
    }

    private void BoxFollow()
    {
        if (downBoxFollowBool) RideOnSlot(Item(LowerBox), carTag.Skeleton, LowerSlot, boxOffset);
        if (upBoxFollowBool) RideOnSlot(Item(UpperBox), carTag.Skeleton, UpperSlot, boxOffset);
    }

    /// <summary>
    /// Speed climbs by 3 a second and falls by 5. With the defaults, braking from 10 down to the
    /// crawl of 0.1 takes about 2 s, which fits in the 2.14 s that StopIE keeps addSpeed false;
    /// regaining 10 takes about 3.3 s.
    /// </summary>
    private void AddSpeed()
    {
        if (addSpeed && speed <= maxSpeed) speed += Acceleration * Delta;
        else if (!addSpeed && speed > Crawl) speed -= Braking * Delta;
    }

    private void SetHeldBoxRiding(bool rides)
    {
        if (IsHolding(LowerBox)) downBoxFollowBool = rides;
        if (IsHolding(UpperBox)) upBoxFollowBool = rides;
    }

    /// <summary>
    /// Common start of both outcomes. The follow flags must be down before the box is placed, or
    /// the next frame would carry it back to the car.
    /// </summary>
    private void BlockRoad(int box)
    {
        carEngineLoopAudio?.Destroy();
        couldInter_car = addSpeed = false;
        downBoxFollowBool = upBoxFollowBool = false;
        Item(box).Position = Target(Road).Position;
        Item(box).Show();
    }

    private IEnumerable<Wait> StopIE()
    {
        BlockRoad(UpperBox);
        yield return Seconds(0.2f);
        Item(LowerBox).Hide();
        carTag.Play(Car.Stop);
        yield return Seconds(0.5f);
        PlaySound(Sound.Brake);
        yield return Seconds(1.34f);

        carTag.Loop(Car.Drive);
        Item(LowerBox).Show();
        // Both boxes return to their slots here, the one on the road included. Touches stay shut
        // for another 0.1 s, so that happens before a new drop can count.
        downBoxFollowBool = upBoxFollowBool = true;
        yield return Seconds(0.1f);
        couldInter_car = addSpeed = true;
        CarEngineLoopAudio();
    }

    private void Death()
    {
        DestroyGuideObj();
        Restart(DeathIE());
    }

    private IEnumerable<Wait> DeathIE()
    {
        // A skip can come during a stop, which would end by driving on with the dead man at the wheel.
        Stop(nameof(StopIE));
        // Nothing in this routine raises the flags that this call lowers, so the car keeps braking
        // and neither box rides again.
        BlockRoad(LowerBox);
        Item(UpperBox).Hide();
        carTag.Play(Car.Death);
        yield return Seconds(0.5f);
        PlaySound(Sound.Brake);
        yield return Seconds(0.8f);

        PlaySound(Sound.Crash);
        ShowBloodEffect();
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }
}
