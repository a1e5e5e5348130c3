/*
 * Runs a scene where a rabbit paces between two points and a gardener waits at a hole that takes
 * either of two items. HandleCollision starts one of two coroutines when the held item touches the
 * hole, and they share currentHoleType, which tells what the hole has taken. The barrel's
 * coroutine gives its item back after about 3.3 seconds. The gun's can cut in on it, shuts out
 * later items and ends the level through HandOverSoul.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A gardener lies in wait for a rabbit. With the barrel she only misses it; the blunderbuss's ball comes back to her.
/// </summary>
public sealed class Level_25 : LevelBase
{
    private const int Gun = 0, Barrel = 1;
    private enum Man { TakeGun, TakeBarrel, EmptyHanded, Aim, [Bloody] Death, SlamBarrel }
    private enum Sound { Birds, Struck, Shot, Cock, Slam }
    private enum Holding { Nothing, Barrel, Gun }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, habbit_colliAndAni = null!;
    [SceneData] private SceneObject hole = null!, tar_tip = null!;

    private readonly ClipNames<Man> manAniArray =
        new("nadaoqiang", "nadaotong", "renkongshou", "renqiangzhua", "rensiwang", "rentongzhua");
    private Holding currentHoleType;

    protected override void OnStart()
    {
        base.OnStart();
        habbit_colliAndAni.SetLeftAndRightPos(leftAITrans, rightAITrans);
        Run(WaitFixTimeCirclePlaySound(5, Sound.Birds));
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Gun), tar_tip);

    protected internal override void ArriveLeft_FixAI(SceneObject trans)
    {
        // Turns the rabbit at this end and sets its walking flag again, so that it heads for the
        // other end; ArriveRight_FixAI mirrors this.
        habbit_colliAndAni.SetLeftChangeToRight_FixAI();
        habbit_colliAndAni.isNeedAIWalk_LeftRightFix = true;
    }

    protected internal override void ArriveRight_FixAI(SceneObject trans)
    {
        habbit_colliAndAni.SetRightChangeToLeft_FixAI();
        habbit_colliAndAni.isNeedAIWalk_LeftRightFix = true;
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        // Holding.Barrel does not block here, so the gun may still be offered while the barrel is
        // in use; once the gun is in, nothing else is taken.
        if (currentHoleType == Holding.Gun || reporter != hole || touched != currentItemHoldOnTrans) return;
        Lift(touched, -HeldLift);
        currentItemHoldOnTrans = null;
        if (touched == Item(Barrel)) Run(WaitPlayGetBarrelProcess());
        else
        {
            Run(WaitPlayGetGunProcess());
            DestroyGuideObj();
        }
    }

    private IEnumerable<Wait> WaitPlayGetBarrelProcess()
    {
        currentHoleType = Holding.Barrel;
        Item(Barrel).Hide();
        man_colliAndAni.PlayAni(manAniArray[Man.TakeBarrel]);
        yield return Seconds(0.667f);
        // The gun may have come during the wait. Its coroutine has then restored the barrel and
        // taken over her clips, so this one must leave without touching either. The same check
        // follows the next wait.
        if (currentHoleType != Holding.Barrel) yield break;

        PlaySound(Sound.Slam);
        man_colliAndAni.PlayAni(manAniArray[Man.SlamBarrel], isLoop: true);
        yield return Seconds(2.666f);
        if (currentHoleType != Holding.Barrel) yield break;

        man_colliAndAni.PlayAni(manAniArray[Man.EmptyHanded], isLoop: true);
        currentHoleType = Holding.Nothing;
        RestoreItem(Barrel);
    }

    private IEnumerable<Wait> WaitPlayGetGunProcess()
    {
        // Has to come before the state is overwritten, since the interrupted barrel coroutine
        // quits without restoring its item.
        if (currentHoleType == Holding.Barrel) RestoreItem(Barrel);
        currentHoleType = Holding.Gun;
        Item(Gun).Hide();
        man_colliAndAni.PlayAni(manAniArray[Man.TakeGun]);
        yield return Seconds(0.667f);
        PlaySound(Sound.Cock);
        man_colliAndAni.PlayAni(manAniArray[Man.Aim], isLoop: true);
        yield return Seconds(2.4f);

        PlaySound(Sound.Shot);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(1.43f);
        PlaySound(Sound.Struck);
        yield return Seconds(0.4f);

        HandOverSoul();
        isCirclePlaySound = false;
    }
}
