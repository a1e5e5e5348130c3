using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// An old harbour captain keeps watch from the quay over a ship in the bay. Hand him the pistol and it turns out to
/// be a flag gun; hand him the cannon and he fires the ship a salute, standing just where the recoil sends it rolling.
/// </summary>
public sealed class QV_Level_81 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Cannon = 0, Gun = 1;
    private const int CaptainTarget = 0;
    private enum Main { Idle, PopFlag, Chuckle, Salute }
    private enum Ship { Ride }
    private enum Sound { Boom, Pop, Bonk, Rumble, Creak }

    [SceneData] private SceneObject main = null!, ship = null!, mAuxObj = null!;

    private QV_Tag mainTag = null!, shipTag = null!;
    private bool couldInter_man = true;

    /// <summary>The cannon's blow shows blood, so the level must hold the burst that shows it.</summary>
    protected override IEnumerable<string> DataFaults() => base.DataFaults()
        .Concat(Object.AllBelow<QV_Tag>().Any(tag => tag._tag == QV_Tag.BloodEffect) ? [] : ["the cannon's blow needs a blood burst (level#blood)"]);

    protected override void OnStart()
    {
        base.OnStart();
        mainTag = main.Require<QV_Tag>();
        shipTag = ship.Require<QV_Tag>();
        mainTag.Loop(Main.Idle);
        shipTag.Loop(Ship.Ride);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Cannon), Target(CaptainTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man)
        {
            DestroyGuideObj();
            UseCannon();
        }
        else if (BehaviorStr == "1_0" && couldInter_man) UseGun();
        else HighlightHeldItem();
        ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    /// <summary>The ship's timbers creak at anchor, and go on creaking whatever happens on the quay.</summary>
    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Creak);

    private void UseCannon() => Restart(UseCannonIE());

    private void UseGun() => Restart(UseGunIE());

    /// <summary>He lights the cannon for a salute; the shot goes out to sea and the cannon comes rolling back over him.</summary>
    private IEnumerable<Wait> UseCannonIE()
    {
        PlaySoundInvoke(Sound.Boom, 0.5f);
        PlaySoundInvoke(Sound.Rumble, 1.2f);
        PlaySoundInvoke(Sound.Bonk, 1.2f);
        couldInter_man = false;
        mainTag.Play(Main.Salute);
        yield return NextFrame;

        ShowBloodEffect(1.5f);
        mAuxObj.Hide();
        Item(Cannon).Hide();
        Item(Gun).Hide();
        yield return Seconds(3.33f);

        HandOverSoul(delay: 0.5f);
    }

    /// <summary>He tries the pistol on the ship: out pops a little flag, and he has a good laugh at himself.</summary>
    private IEnumerable<Wait> UseGunIE()
    {
        PlaySoundInvoke(Sound.Pop, 0.5f);
        couldInter_man = false;
        Item(Gun).Hide();
        mainTag.Play(Main.PopFlag);
        yield return Seconds(1.73f);

        mainTag.Play(Main.Chuckle);
        yield return Seconds(1.33f);

        mainTag.Loop(Main.Idle);
        Item(Gun).Show();
        couldInter_man = true;
        QV_BreatheEffectAdd(Item(Gun));
    }
}
