/*
 * Runs a level played by pressing switches instead of dropping items on targets.
 * HandleTouchOrMouseBegin casts for the item under the touch and acts at once: the right switch
 * darkens the scene for a moment, the left one starts the death scene. The oil can is the one
 * thing that can be picked up, and it goes back on release. Each switch has its own gate, and
 * deathAction tells the right switch that the left has been thrown.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A mechanic works under a customer's car. The right switch is only the light; the left one lets the lift go.</summary>
public sealed class QV_Level_45 : QV_LevelBase_Expand
{
    private const int LeftSwitch = 0, RightSwitch = 1, OilCan = 2;
    private enum Man { InTheDark, Work, Death }
    private enum Woman { Wince, Notice, Innocent }
    private enum Sound { Scream, Switch, Gasp, Work, Judder, Hey, Crash, Huh, Motor }

    [SceneData] private QV_Tag manTag = null!, womanTag = null!;

    private bool couldInter_leftSwitch = true, couldInter_rightSwitch = true;
    private bool deathAction;
    private SceneObject? fixLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Work);
        RunByName(LaterStart());
    }

    protected override void DestroyLoopMusic() => fixLoopAudio?.Destroy();

    /// <summary>
    /// The switch is both start and goal of the guide, because it is pressed and not carried
    /// anywhere.
    /// </summary>
    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(LeftSwitch), Item(LeftSwitch));

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        // A switch whose gate is closed matches none of the branches, so pressing it does nothing.
        if (hit.Object == Item(LeftSwitch) && couldInter_leftSwitch) TouchLeftSwitch();
        else if (hit.Object == Item(RightSwitch) && couldInter_rightSwitch) Restart(TouchRightSwitchIE());
        else if (hit.Object == Item(OilCan)) PickUp(hit);
    }

    protected override void HandleTouchOrMouseOver()
    {
        // Switches are never picked up, so anything let go here is the oil can.
        if (LetGo() != null) RestoreItem(OilCan);
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        AllController.Instance.TriggerShowSuccessful(true);
        yield return Seconds(pauseTimeBeforeSkip);
        TouchLeftSwitch();
    }

    /// <summary>
    /// Child 0 is the flipped picture and child 1 the resting one; exactly one of them is active.
    /// </summary>
    private void ShowFlipped(int lever, bool flipped) =>
        (Item(lever).Children[0].Active, Item(lever).Children[1].Active) = (flipped, !flipped);

    private void StartWorkSound() => fixLoopAudio = PlayLoop(Sound.Work, 0.7f)?.Object;

    private IEnumerable<Wait> LaterStart()
    {
        yield return NextFrame;
        StartWorkSound();
    }

    private IEnumerable<Wait> TouchRightSwitchIE()
    {
        PlaySoundInvoke(Sound.Switch);
        couldInter_rightSwitch = false;
        ShowFlipped(RightSwitch, true);
        // Once the left switch is thrown, the lever still flips but stays that way, and the man's
        // clip is left to TouchLeftSwitchIE.
        if (deathAction) yield break;
        DestroyLoopMusic();
        PlaySoundInvoke(Sound.Hey);
        manTag.Loop(Man.InTheDark);
        yield return Seconds(1.9f);

        couldInter_rightSwitch = true;
        ShowFlipped(RightSwitch, false);
        manTag.Loop(Man.Work);
        StartWorkSound();
    }

    private void TouchLeftSwitch()
    {
        DestroyGuideObj();
        Restart(TouchLeftSwitchIE());
    }

    /// <summary>
    /// Sounds are queued up front and timed from the press, so they must be kept in step with the
    /// waits. The Death clip starts at 2 s (1.5 + 0.5) with Judder, Crash sounds at 2.9 s and Wince
    /// follows at 3 s.
    /// </summary>
    private IEnumerable<Wait> TouchLeftSwitchIE()
    {
        PlaySoundInvoke(Sound.Switch);
        PlaySoundInvoke(Sound.Motor);
        PlaySoundInvoke(Sound.Gasp, 1.5f);
        PlaySoundInvoke(Sound.Huh, 2);
        PlaySoundInvoke(Sound.Judder, 2);
        PlaySoundInvoke(Sound.Scream, 2.5f);
        PlaySoundInvoke(Sound.Crash, 2.9f);
        (deathAction, couldInter_leftSwitch) = (true, false);
        ShowFlipped(LeftSwitch, true);
        yield return Seconds(1.5f);
        womanTag.Play(Woman.Notice);
        yield return Seconds(0.5f);

        DestroyLoopMusic();
        manTag.Play(Man.Death);
        yield return Seconds(1);
        womanTag.Play(Woman.Wince);
        yield return Seconds(0.66f);
        womanTag.Play(Woman.Innocent);
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }
}
