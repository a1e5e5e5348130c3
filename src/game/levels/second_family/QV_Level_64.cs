/*
 * Plays a looping song that each accepted drop interrupts: the drum kit for a few seconds, the
 * guitar for good. HandleTouchOrMouseOver reads the item and target from BehaviorStr and starts
 * the matching routine, provided couldInter_main is up. Each routine lowers that flag, and only
 * the drum routine raises it again. The song and the skeleton are fetched shortly after the start
 * by InvokeStart; OnFrame needs that skeleton to pin the blood to her head.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A singer croons her own song in front of a speaker stack whose amplifier juts out over her head. The drum kit only
/// rattles it; the guitar, plugged in, walks it off the edge.
/// </summary>
public sealed class QV_Level_64 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int DrumKit = 0, Guitar = 1;
    private const int SingerTarget = 0;
    private const string HeadSlot = "xue/blood3";
    private const float DrumSeconds = 3.2f;
    private enum Singer { Sing, Drums, Death }
    private enum Sound { Song, JumpYell, DrumSolo, Bonk, FeedbackDies, PowerChord, Crash }

    [SceneData] private SceneObject main = null!, bloodEffect = null!;
    [SceneData] private Vector3 offset_follow_blood;

    private QV_Tag mainTag = null!;
    private bool couldInter_main = true, effectFollowBool;
    private Skeleton? headBone;
    private SceneObject? songLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag = main.Require<QV_Tag>();
        mainTag.Loop(Singer.Sing);
        RunByName(InvokeStart());
    }

    /// <summary>The blood rides on her head, read through her own transform so that the mirror and the fall carry it.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        // The skeleton is looked up only 0.1 s into the level, so it can still be null here.
        if (!effectFollowBool || headBone == null) return;
        bloodEffect.Position = headBone.SlotPosition(HeadSlot) + offset_follow_blood;
        bloodEffect.Rotation = headBone.SlotRotation(HeadSlot) - 90;
    }

    /// <summary>
    /// The event's number is cast straight to Sound, so 2 plays DrumSolo. Reordering the enum
    /// changes what the animation's events play.
    /// </summary>
    public void PlayEvent(int index) => PlaySound(SoundClip((Sound)index));

    protected override void DestroyLoopMusic()
    {
        base.DestroyLoopMusic();
        songLoopAudio?.Destroy();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Guitar), Target(SingerTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_main) UseDrumKit();
        else if (BehaviorStr == "1_0" && couldInter_main)
        {
            DestroyGuideObj();
            UseGuitar();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(0.1f);
        StartSong();
        headBone = main.FirstBelow<Skeleton>();
    }

    /// <summary>
    /// Keeps the audio's object, so that StopSong and DestroyLoopMusic can destroy it; each start
    /// replaces the reference.
    /// </summary>
    private void StartSong() => songLoopAudio = PlayLoop(Sound.Song)?.Object;

    private void StopSong() => songLoopAudio?.Destroy();

    private void UseDrumKit() => Restart(UseDrumKitIE());

    private void UseGuitar() => Restart(UseGuitarIE());

    private IEnumerable<Wait> UseDrumKitIE()
    {
        StopSong();
        couldInter_main = false;
        Item(DrumKit).Active = false;
        // No drum sound is started in this routine; DrumSolo can only come through PlayEvent.
        mainTag.Play(Singer.Drums);
        yield return Seconds(DrumSeconds);

        Item(DrumKit).Active = true;
        mainTag.Loop(Singer.Sing);
        couldInter_main = true;
        StartSong();
        QV_BreatheEffectAdd(Item(DrumKit));
    }

    private IEnumerable<Wait> UseGuitarIE()
    {
        StopSong();
        PlaySoundInvoke(Sound.PowerChord, 1);
        PlaySoundInvoke(Sound.JumpYell, 2.5f);
        PlaySoundInvoke(Sound.Crash, 4);
        PlaySoundInvoke(Sound.FeedbackDies, 5);
        effectFollowBool = true;
        ShowBloodEffect(6);
        Item(Guitar).Active = false;
        // Stays down from here on, so no later drop can cut into the death.
        couldInter_main = false;
        yield return NextFrame;

        mainTag.Play(Singer.Death);
        yield return Seconds(4);

        // The soul is due about 8 s in, 4 s waited plus the 4 s delay. Following goes on to about
        // 9 s, which covers the 6 given to the blood effect.
        HandOverSoul(delay: 4);
        yield return Seconds(5);

        effectFollowBool = false;
    }
}
