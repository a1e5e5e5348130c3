/*
 * Scripts the pool level as two timed routines started by the player's items. Laying the ball
 * calls LaySuccess, which sets isAleadySuccess and runs WaitManDeathAni to the end of the level.
 * Bringing the duck to the man calls HandleCollision, which runs WaitPlayFlyOutAni and then gives
 * the duck back. The flag keeps the duck from having any effect once the man's death has begun.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A couple laze at the pool. The ball lures the man over a rotten hatch and onto the drain's lever, which takes the
/// woman too; the duck only gets batted away.
/// </summary>
public sealed class Level_1 : LevelBase
{
    private const int Ball = 0, Duck = 1;
    private const int WaterChannel = 0, KickingChannel = 1;
    private enum Man { [Bloody] Fall, GetUp, KickWater, Walk }
    private enum Woman { Float, [Bloody] Death }
    private enum Sound { Squeak, Yell, HatchBreaks, Plugged, Whirlpool, Batted }
    private enum Loop { Water, Kicking }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, woman_colliAndAni = null!;
    [SceneData] private SceneObject maskTrans = null!, holeTrans = null!, fallHoleAniTrans = null!;
    [SceneData] private SceneObject moveFirstPosTrans = null!, standTarPos = null!;

    /// <summary>
    /// The names stand in the order of the enum's members, which are used to look them up, so a
    /// change to one order needs the same change to the other.
    /// </summary>
    private readonly ClipNames<Man> manAniArray = new("diaoluo", "qishen", "tishui", "zoulu");
    private readonly ClipNames<Woman> womanAniArray = new("piaofu", "siwang");
    private bool isAleadySuccess;

    protected override void PlayCircleSoundWaitSomeTime()
    {
        PlaySoundCircle(WaterChannel, Loop.Water);
        PlaySoundCircle(KickingChannel, Loop.Kicking);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Ball), standTarPos);

    protected override void HandleTouchOrMouseBegin()
    {
        base.HandleTouchOrMouseBegin();
        if (IsHolding(Duck)) PlaySound(Sound.Squeak);
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        // Collisions reported by others, or with anything but the duck, are left to the base
        // class.
        if (reporter != man_colliAndAni.Object || touched != Item(Duck) || isAleadySuccess) return;
        Tri_CollisionDuck(touched);
        // The duck stops being the held item, so that the drag does not pull against its flight.
        currentItemHoldOnTrans = null;
        PlaySound(Sound.Batted);
    }

    protected override void LaySuccess(int successIndex)
    {
        if (successIndex == Ball) Tri_LayBallSuccess();
    }

    private void Tri_CollisionDuck(SceneObject duck) => Run(WaitPlayFlyOutAni(duck));

    /// <summary>
    /// Takes 2.6 seconds in all: a pause of 0.1 and a flight of 2.5, with the duck untouchable
    /// throughout. It is then set upright, brought down from the drawing order it had in the hand,
    /// and put back as an item.
    /// </summary>
    private IEnumerable<Wait> WaitPlayFlyOutAni(SceneObject duck)
    {
        // Caught in mid-air, it would be flown twice over.
        SetTouchable(duck, false);
        var spin = duck.Require<AniCollection>();
        yield return Seconds(0.1f);
        duck.MoveTo(duck.Position.Shifted(-8, 5), 2.5f);
        spin.Enabled = true;
        yield return Seconds(2.5f);

        spin.Enabled = false;
        duck.Rotation = 0;
        Lift(duck, -HeldLift);
        SetTouchable(duck, true);
        RestoreItem(Duck);
    }

    private void Tri_LayBallSuccess()
    {
        DestroyGuideObj();
        // Set before the routine starts, since its first steps are waits in which the duck could
        // still be brought to the man.
        isAleadySuccess = true;
        SetTouchable(Item(Ball), false);
        Run(WaitManDeathAni());
    }

    /// <summary>
    /// The waits are matched to the clips and moves beside them, so a changed duration needs its
    /// wait changed too. The hatch breaks after 0.2 + 1.333 + 0.2 + 1.2 + 0.6 = 3.533 seconds, and
    /// the man falls and the woman's death clip starts at that same moment.
    /// </summary>
    private IEnumerable<Wait> WaitManDeathAni()
    {
        var man = man_colliAndAni.Object;
        yield return Seconds(0.2f);
        SoundCircleController(KickingChannel, false);
        man_colliAndAni.PlayAni(manAniArray[Man.GetUp]);
        yield return Seconds(1.333f);

        man_colliAndAni.PlayAni(manAniArray[Man.Walk], isLoop: true);
        man_colliAndAni.SetAniMationTimeScale(0.7f);
        yield return Seconds(0.2f);
        // Both stretches are linear, so that he does not slow down at the point between them.
        man.MoveTo(moveFirstPosTrans.Position, 1.2f).Linear();
        yield return Seconds(1.2f);
        man.MoveTo(standTarPos.Position, 0.6f).Linear();
        yield return Seconds(0.6f);

        holeTrans.Show();
        maskTrans.Show();
        fallHoleAniTrans.Show();
        PlaySound(Sound.HatchBreaks);
        man_colliAndAni.PlayAni(manAniArray[Man.Fall]);
        man.MoveTo(man.Position.Shifted(0, -1.6f), 0.6f);
        woman_colliAndAni.PlayAni(womanAniArray[Woman.Death]);
        yield return Seconds(0.2f);
        PlaySound(Sound.Yell);
        yield return Seconds(0.6f);

        // His soul rises at once, and hers when the drain has had its way.
        HandOverSoul(delay: 6);
        yield return Seconds(1.8f);
        // The water loop ends just as the whirlpool takes over, 2.6 seconds after the hatch broke.
        SoundCircleController(WaterChannel, false);
        PlaySound(Sound.Whirlpool);
        yield return Seconds(2);
        PlaySound(Sound.Plugged);
    }
}
