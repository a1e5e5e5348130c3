/*
 * Runs a porter's round trip over a bridge and lets the player interrupt it or make the load
 * fatal. BoxMove brings a box along the belt while MainAI_Auto_IE walks her over to it;
 * MainAI_Auto2_IE then lifts it and carries it off light or heavy. A light trip ends in IdleAgain
 * for another round, a heavy one breaks the bridge. Offered food goes through Doubt to Refuse,
 * which halts the round and later restarts it at MainAI_Auto2_IE. The two couldInter gates,
 * hasBreadOnBox and boxWeight tie these routines together.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A porter carries boxes of sponges over a frail rope bridge. She wants no lunch, but the sponges will drink the cola.
/// </summary>
public sealed class QV_Level_43 : QV_LevelBase_Expand
{
    private const int Bread = 0, Cola = 1;
    private const int BoxTarget = 1;
    private const int Light = 1, Heavy = 2;
    // She opens the level on the bridge, on her way over to the belt; after a trip she comes back from off the far bank.
    private const float Waiting = -5.6f, FarSide = -9, MidBridge = -4, Loading = 0, BoxStart = 4.49f, BoxStop = 1.68f;
    private const float CreakVolume = 0.7f;
    private static readonly Vector3 OnTheBox = new(0, 1.35f, 0), FacingBack = new(-1, 1, 1);
    private enum Woman { Lift, LiftHeavy, RefuseCola, RefuseBread, Fall, Carry, CarryHeavy, Walk, Wait }
    private enum Box { Dry, Pour, Soaked }
    private enum Wheel { Roll }
    private enum Bridge { SwayOut, Break, SwayBack, Sag, Still }
    private enum Sound { Pour, Lift, Crash, Crack, Creak, Refusal, Steps, Snap, Splash }

    [SceneData] private QV_Tag womanTag = null!, boxTag = null!, wheelTag = null!, bridgeTag = null!;
    [SceneData] private SceneObject interObjParent = null!;
    [SceneData] private int cd = 2;

    private bool couldInter_woman = true, couldInter_box = true;
    private bool hasBreadOnBox;
    private int boxWeight = Light;
    private Skeleton wheelAnima = null!;
    private SceneObject? walkLoopAudio;

    private SceneObject woman => womanTag.Object;

    private SceneObject box => boxTag.Object;

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Walk);
        boxTag.Play(Box.Dry);
        // The skeleton is kept because BoxMoveIE stops the belt's wheels through its TimeScale and
        // the carrying routines start them again.
        wheelAnima = wheelTag.Loop(Wheel.Roll);
        bridgeTag.Play(Bridge.Still);
        woman.LocalPosition = new Vector3(Waiting, 0, 0);
        BoxMove();
        RepeatIdle(MainAI_Auto_IE);
    }

    protected override void DestroyLoopMusic() => StopSteps();

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Cola), Target(BoxTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_woman) Doubt(Doubt_BreadIE());
        else if (BehaviorStr == "0_1" && couldInter_box) Restart(PutBreadIE());
        else if (BehaviorStr == "1_0" && couldInter_woman) Doubt(Doubt_ColaIE());
        else if (BehaviorStr == "1_1" && couldInter_box && !hasBreadOnBox) PourCola();

        // Bread let go anywhere but on the box may have been lifted off it, so it leaves the box's
        // parent and clears the flag before ReturnHeldItem runs.
        if (BehaviorStr.StartsWith('0') && BehaviorStr != "0_1") TakeBreadOffBox();
        ReturnHeldItem();
    }

    // Her round

    private void BoxMove() => Restart(BoxMoveIE());

    /// <summary>
    /// The box slides from 4.49 to 1.68 in 1.5 s. It takes drops after 0.5 s, while still moving,
    /// and the wheels stop as it arrives.
    /// </summary>
    private IEnumerable<Wait> BoxMoveIE()
    {
        SendBoxBack();
        yield return NextFrame;
        couldInter_woman = couldInter_box = false;
        box.LocalMoveXTo(BoxStop, 1.5f).Linear();
        yield return Seconds(0.5f);
        couldInter_box = true;
        yield return Seconds(1);
        wheelAnima.TimeScale = 0;
    }

    private IEnumerable<Wait> MainAI_Auto_IE()
    {
        couldInter_woman = false;
        woman.LocalScale = Vector3.One;
        womanTag.Loop(Woman.Walk);
        StartSteps();
        yield return NextFrame;
        // The 3 s walk is matched by the waits of 0.3, 1.5 and 1.2 s, so she starts waiting just
        // as she reaches the box.
        woman.LocalMoveXTo(Loading, 3).Linear();
        yield return Seconds(0.3f);

        CreakTwice();
        MoveBridge(Bridge.SwayOut);
        yield return Seconds(1.5f);
        HoldBridge(Bridge.SwayOut);
        yield return Seconds(1.2f);

        womanTag.Loop(Woman.Wait);
        couldInter_woman = true;
        StopSteps();
        // Bread can be laid on the new box while she is still away, so it is checked on arrival
        // and again when MainAI_Auto2_IE begins.
        if (hasBreadOnBox)
        {
            Restart(Doubt_BreadIE());
            yield break;
        }
        yield return Seconds(2);
        RunByName(MainAI_Auto2_IE());
    }

    private IEnumerable<Wait> MainAI_Auto2_IE()
    {
        if (hasBreadOnBox)
        {
            Restart(Doubt_BreadIE());
            yield break;
        }
        while (boxTag.Skeleton.CurrentClip == boxTag.NameOf(Box.Pour)) yield return Seconds(0.2f);

        couldInter_woman = couldInter_box = false;
        PlaySoundInvoke(Sound.Lift);
        StartSteps();
        womanTag.Play(boxWeight == Heavy ? Woman.LiftHeavy : Woman.Lift);
        // The box object does not travel with her; it jumps to the start of the belt, ready for
        // the next BoxMove.
        SendBoxBack();
        yield return Seconds(0.2f);
        woman.LocalScale = FacingBack;
        foreach (var wait in boxWeight == Heavy ? CarryHeavyBox() : CarryLightBox()) yield return wait;
    }

    /// <summary>
    /// The next box sets off while she is still crossing. She needs 3 s to reach the far side, and
    /// the waits add up to 4.3 s before she turns round.
    /// </summary>
    private IEnumerable<Wait> CarryLightBox()
    {
        woman.LocalMoveXTo(FarSide, 3).Linear();
        womanTag.Loop(Woman.Carry);
        CreakTwice();
        yield return Seconds(0.3f);

        wheelAnima.TimeScale = 1;
        BoxMove();
        MoveBridge(Bridge.SwayBack);
        yield return Seconds(2);
        StopSteps();
        HoldBridge(Bridge.SwayBack);
        yield return Seconds(2);
        IdleAgain();
    }

    private void SendBoxBack() => box.LocalPosition = box.LocalPosition with { X = BoxStart };

    private void MoveBridge(Bridge clip) => bridgeTag.Loop(clip).TimeScale = 1;

    /// <summary>
    /// A time scale of 0 holds the bridge still in this clip, and MoveBridge has to set it back to
    /// 1.
    /// </summary>
    private void HoldBridge(Bridge clip) => bridgeTag.Play(clip).TimeScale = 0;

    private void CreakTwice()
    {
        PlaySoundInvoke(Sound.Creak, 0.5f, CreakVolume);
        PlaySoundInvoke(Sound.Creak, 1.8f, CreakVolume);
    }

    /// <summary>
    /// There is room for one handle, so each loop must be stopped before the next starts, or it
    /// could no longer be destroyed from here.
    /// </summary>
    private void StartSteps() => walkLoopAudio = PlayLoop(Sound.Steps)?.Object;

    private void StopSteps() => walkLoopAudio?.Destroy();

    // Lunch

    private void Doubt(IEnumerable<Wait> refusal)
    {
        Stop(nameof(Doubt_BreadIE), nameof(Doubt_ColaIE));
        RunByName(refusal);
    }

    /// <summary>
    /// This and Doubt_ColaIE wrap Refuse to give each refusal a name of its own for Stop.
    /// </summary>
    private IEnumerable<Wait> Doubt_BreadIE()
    {
        foreach (var wait in Refuse(Bread, Woman.RefuseBread)) yield return wait;
    }

    private IEnumerable<Wait> Doubt_ColaIE()
    {
        foreach (var wait in Refuse(Cola, Woman.RefuseCola)) yield return wait;
    }

    private IEnumerable<Wait> Refuse(int item, Woman refusal)
    {
        // She may be waiting out the pour, and would set off with the box now and again after the refusal.
        PauseIdle();
        Stop(nameof(MainAI_Auto2_IE));
        couldInter_woman = false;
        PlaySoundInvoke(Sound.Refusal);
        yield return NextFrame;
        Item(item).Hide();
        womanTag.Play(refusal);
        yield return Seconds(1.5f);

        womanTag.Loop(Woman.Wait);
        // Bread may have been refused from the box, where it is a child of the box, so it needs
        // its old parent and its home position before it is shown.
        if (item == Bread)
        {
            TakeBreadOffBox();
            Item(Bread).Position = Home(Bread);
        }
        Item(item).Show();
        couldInter_woman = true;
        yield return Seconds(cd);
        Restart(MainAI_Auto2_IE());
    }

    private IEnumerable<Wait> PutBreadIE()
    {
        // The frame's wait lets the drop handler finish with ReturnHeldItem before the bread is
        // placed. As a child of the box it then rides along the belt.
        yield return NextFrame;
        hasBreadOnBox = true;
        Item(Bread).SetParent(box);
        Item(Bread).LocalPosition = OnTheBox;
    }

    private void TakeBreadOffBox()
    {
        hasBreadOnBox = false;
        Item(Bread).SetParent(interObjParent);
    }

    // Death

    private void PourCola()
    {
        DestroyGuideObj();
        Restart(PourColaIE());
    }

    private IEnumerable<Wait> PourColaIE()
    {
        PlaySoundInvoke(Sound.Pour);
        // The weight is set at once, but she can't act on it before the pour is over. It is never
        // set back, since a heavy box always leads to the fall.
        boxWeight = Heavy;
        Item(Cola).Hide();
        boxTag.Play(Box.Pour);
        yield return Seconds(2);
        boxTag.Play(Box.Soaked);
    }

    /// <summary>
    /// She reaches the middle after 2 s (0.3 + 1.7) and falls there. The bridge breaks 1.7 s later,
    /// at 3.7 s, together with the Snap sound queued at the start.
    /// </summary>
    private IEnumerable<Wait> CarryHeavyBox()
    {
        woman.LocalMoveXTo(MidBridge, 2).Linear();
        womanTag.Loop(Woman.CarryHeavy);
        PlaySoundInvoke(Sound.Creak, 0.5f, CreakVolume);
        PlaySoundInvoke(Sound.Crack, 1.8f);
        PlaySoundInvoke(Sound.Snap, 3.7f);
        PlaySoundInvoke(Sound.Crash, 4.5f);
        PlaySoundInvoke(Sound.Splash, 4.5f);
        yield return Seconds(0.3f);

        wheelAnima.TimeScale = 1;
        MoveBridge(Bridge.Sag);
        yield return Seconds(1.7f);
        StopSteps();
        womanTag.Play(Woman.Fall);
        yield return Seconds(1.7f);
        bridgeTag.Play(Bridge.Break);
        yield return Seconds(5);
        HandOverSoul(delay: 1.8f);
    }
}
