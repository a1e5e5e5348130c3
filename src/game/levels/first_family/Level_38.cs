/*
 * Lets contact with the skipper decide the level: the key leads to a short failed try and back to
 * idling, the axe to the death. HandleCollision accepts only the item in the player's hand, or the
 * axe during a skip, and starts the matching routine. OnFrame hangs the key on his belt whenever
 * it is not held, and later ties the blood to his head. The sounds of his knocking start from
 * AIChangeAni, when his clip changes.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A skipper is locked out of his boathouse. His key is the wrong one; the axe rebounds from the tyre on the door.</summary>
public sealed class Level_38 : LevelBase
{
    private const int Axe = 0, Key = 1;
    private const string BeltSlot = "yaoshi", HeadSlot = "M-tou";
    private enum Man { Idle, Knock, Chop, [Bloody] Death, TryKey }
    private enum Sound { Struck, Blow, Knock, Key, Harbour }

    [SceneData] private CollitionAndAni man_colliAndAni = null!;
    [SceneData] private SceneObject blood_man = null!, tar_tip = null!;

    private readonly ClipNames<Man> manAniArray = new("daiji-1", "daiji-2", "fuzi", "siwang", "yaoshi");
    /// <summary>
    /// Each flag opens one piece of behaviour: the key on the belt, the blood at the head, and the
    /// axe counting as held during a skip.
    /// </summary>
    private bool isFollow, isBlood_follow, isSkipping;
    private Vector3 offset;

    private SceneObject key_trans => Item(Key);

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitPlayFollow());
        Run(WaitPlayCircleSound());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The held key is left to the player's hand. Once released it returns to the belt on the
        // next frame, so it needs no restoring.
        if (isFollow && !IsHolding(Key)) key_trans.Position = man_colliAndAni.GetSlotPos(BeltSlot);
        if (isBlood_follow) blood_man.Position = man_colliAndAni.GetSlotPos(HeadSlot) + offset;
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Axe), tar_tip);

    protected internal override void AIChangeAni(string aniName)
    {
        if (aniName == manAniArray[Man.Knock]) Run(WaitPlayClickDoor());
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        // The key on his belt touches him too, and must not count as whatever the player holds.
        if (touched != (isSkipping ? Item(Axe) : currentItemHoldOnTrans)) return;
        // With the hand empty, OnFrame takes the key back to the belt. Only its picture is
        // switched off, until he has finished trying it.
        currentItemHoldOnTrans = null;
        touched.Require<Renderer>().Visible = false;
        SetTouchable(touched, false);
        // Both sides are locked so a second contact cannot start another routine. The key's
        // routine unlocks them again; the axe's does not.
        SetTouchable(reporter, false);
        man_colliAndAni.IsNeedCalTimeForRanAni = false;
        if (touched == key_trans) Run(WaitPlayGetKey());
        else
        {
            Run(WaitPlayDeathAni());
            DestroyGuideObj();
        }
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Seconds(pauseTimeBeforeSkip);
        // Set before the axe moves, because nothing is in the player's hand during a skip. The
        // contact at the end of the move starts the death.
        isSkipping = true;
        Item(Axe).MoveTo(tar_tip.Position, moveTimeWhenSkip);
    }

    private IEnumerable<Wait> WaitPlayFollow()
    {
        yield return Seconds(0.2f);
        man_colliAndAni.SetAniMationTimeScale(1);
        isFollow = true;
    }

    private IEnumerable<Wait> WaitPlayCircleSound()
    {
        yield return Seconds(2);
        PlaySound(Sound.Harbour);
        Run(WaitFixTimeCirclePlaySound(7.5f, Sound.Harbour));
    }

    private IEnumerable<Wait> WaitPlayClickDoor()
    {
        // Six knocks 0.2 seconds apart, so the sounds cover 1.2 seconds of the clip.
        for (int knock = 0; knock < 6; knock++)
        {
            PlaySound(Sound.Knock);
            yield return Seconds(0.2f);
        }
    }

    private IEnumerable<Wait> WaitPlayGetKey()
    {
        // Undoes the lift given to a held item, since this key was taken from the hand and not
        // dropped.
        Lift(key_trans, -HeldLift);
        man_colliAndAni.PlayAni(manAniArray[Man.TryKey]);
        PlaySound(Sound.Key);
        yield return Seconds(1);

        man_colliAndAni.PlayAni(manAniArray[Man.Idle], isLoop: true);
        man_colliAndAni.IsNeedCalTimeForRanAni = true;
        key_trans.Require<Renderer>().Visible = true;
        SetTouchable(key_trans, true);
        SetTouchable(man_colliAndAni.Object, true);
    }

    private IEnumerable<Wait> WaitPlayDeathAni()
    {
        man_colliAndAni.PlayAni(manAniArray[Man.Chop], isLoop: true);
        // The blows fall at 0, 1.2, 2.4 and 3.9 seconds; the fourth, after the loop, comes
        // together with the death clip.
        foreach (float pause in (float[])[1.2f, 1.2f, 1.5f])
        {
            PlaySound(Sound.Blow);
            yield return Seconds(pause);
        }
        PlaySound(Sound.Blow);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(0.5f);
        PlaySound(Sound.Struck);
        yield return Seconds(0.5f);

        (isBlood_follow, offset) = (true, Vector3.UnitY);
        ShowBlood(blood_man);
        blood_man.RotateTo(90, 0.5f);
        yield return Seconds(0.3f);
        // OnFrame reads the offset each frame, so the blood moves from one unit above the head to
        // 1.1 units beside it while it is still turning.
        offset = new Vector3(1.1f, 0, 0);
        yield return Seconds(2.2f);

        isCirclePlaySound = false;
        HandOverSoul(delay: 1);
    }
}
