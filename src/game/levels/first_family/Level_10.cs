/*
 * Runs an endless round of meteors until the gunner is tapped. OnStart begins
 * WaitCircleBeAttacked, which sends a meteor to be hit on each round, while AIChangeAni matches
 * the sounds to the clip the gunner has changed to. Tapping him runs WaitPlayDeathProcess, which
 * clears isNeedCircleBeAttacked to end the rounds and sends the meteor that is missed. Both
 * routines use the same meteor object, so the flag also decides which of them may touch it.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A gunner on the moon shoots down meteor after meteor. A tap pulls the plug on his gun, and the next one gets through;
/// the ammunition box only takes a slow hop.
/// </summary>
public sealed class Level_10 : LevelBase
{
    private const int GunfireChannel = 0;
    private enum Man { Missiles, [Bloody] Death, OutOfPower, Bullets }
    [PlayedBy(nameof(wang_colliAndAni))]
    private enum Meteor { Hit, Missed }
    private enum Box { Drop, Breathe }
    private enum Sound { Launch, Reload, PowerDown, Crash }
    private enum Loop { Gunfire }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, wang_colliAndAni = null!, box_colliAndAni = null!;
    [SceneData] private SceneObject tar_tip = null!;
    [SceneData] private float bornTime_beAttacked = 2;

    private readonly ClipNames<Man> manAniArray = new("daodan", "die", "meidian", "zidan");
    private readonly ClipNames<Meteor> wangAniArray = new("beiji", "missing");
    private readonly ClipNames<Box> boxAniArray = new("diao", "huxi");
    private bool isNeedCircleBeAttacked = true;

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitCircleBeAttacked());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(tar_tip, tar_tip);

    protected internal override void ClickSth(SceneObject trans)
    {
        if (trans == box_colliAndAni.Object)
        {
            Run(WaitPlayBoxProcess());
        }
        else if (trans == man_colliAndAni.Object)
        {
            Run(WaitPlayDeathProcess());
            DestroyGuideObj();
        }
    }

    /// <summary>
    /// The bullets clip starts the gunfire loop; the missiles clip stops it and plays a reload,
    /// with the launch 0.4 seconds later. Other clips change nothing here.
    /// </summary>
    protected internal override void AIChangeAni(string aniName)
    {
        if (aniName == manAniArray[Man.Bullets])
        {
            PlaySoundCircle(GunfireChannel, Loop.Gunfire);
        }
        else if (aniName == manAniArray[Man.Missiles])
        {
            SoundCircleController(GunfireChannel, false);
            Run(WaitPlayGunList());
        }
    }

    private IEnumerable<Wait> WaitPlayGunList()
    {
        PlaySound(Sound.Reload);
        yield return Seconds(0.4f);
        PlaySound(Sound.Launch);
    }

    private IEnumerable<Wait> WaitCircleBeAttacked()
    {
        while (isNeedCircleBeAttacked)
        {
            yield return Seconds(bornTime_beAttacked);
            // The gunner may have been tapped during the wait; a meteor sent now would replace the
            // clip of the one that kills him.
            if (!isNeedCircleBeAttacked) yield break;
            SendMeteor(Meteor.Hit);
            yield return Seconds(0.8f);
            PlaySound(Sound.Crash, 2);
            // With the default of 2 seconds between meteors, a round lasts 2 + 0.8 + 0.63 = 3.43
            // seconds.
            yield return Seconds(0.63f);
            // After a tap the meteor belongs to the death routine, so it must not be hidden here.
            if (isNeedCircleBeAttacked) wang_colliAndAni.Skeleton.Visible = false;
        }
    }

    private void SendMeteor(Meteor fate)
    {
        wang_colliAndAni.Skeleton.Visible = true;
        wang_colliAndAni.PlayAni(wangAniArray[fate]);
    }

    private IEnumerable<Wait> WaitPlayBoxProcess()
    {
        box_colliAndAni.PlayAni(boxAniArray[Box.Drop]);
        // A second tap during the 1.5 seconds of the hop would start the routine again over
        // itself.
        SetTouchable(box_colliAndAni.Object, false);
        yield return Seconds(1.5f);
        box_colliAndAni.PlayAni(boxAniArray[Box.Breathe], isLoop: true);
        SetTouchable(box_colliAndAni.Object, true);
    }

    private IEnumerable<Wait> WaitPlayDeathProcess()
    {
        var man = man_colliAndAni;
        // Cleared before the first wait, so that the meteor loop sees it the next time it wakes.
        // The gunner's own choice of clips is switched off below as well, or it could replace the
        // clips of this scene.
        isNeedCircleBeAttacked = false;
        SoundCircleController(GunfireChannel, false);
        (man.IsNeedPlayThirdAni, man.AI_RandAniBetweenTwoAni, man.IsNeedCalTimeForRanAni) = (false, false, false);
        SetTouchable(man.Object, false);
        PlaySound(Sound.PowerDown);
        man.PlayAni(manAniArray[Man.OutOfPower]);
        yield return Seconds(0.5f);
        // Sent 0.5 seconds after the plug is pulled. The death clip follows 1.833 seconds later,
        // the crash 0.5 after that, and the soul is handed over 4.833 seconds after the tap.
        SendMeteor(Meteor.Missed);
        yield return Seconds(1.833f);

        man.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(0.5f);
        PlaySound(Sound.Crash);
        yield return Seconds(2);

        HandOverSoul();
        yield return Seconds(3);
        man.Object.Hide();
    }
}
