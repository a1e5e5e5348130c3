/*
 * Runs a scene in which the balloon is dropped on one of two targets. The press handler picks up
 * the item under the finger and raises its renderers; the release handler reads BehaviorStr and
 * starts either the extinguisher routine, which ends with the balloon drifting up and free to be
 * caught, or the knife routine, which ends in HandOverSoul. couldInter_balloon gates both press
 * and release, while isFlying and flyingTween let a press interrupt the drift.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A woman dozes off on her birthday. Her balloon cannot lift the fire extinguisher and drifts up to the ceiling; the cake
/// knife it can lift, as far as her head.
/// </summary>
public sealed class QV_Level_52 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Balloon = 0, Extinguisher = 1;
    private const int ByTheExtinguisher = 0, ByTheKnife = 1;
    private const string HeadSlot = "tou-2";
    private enum Woman { Doze, Hit, Death }
    private enum Light { Flicker }
    private enum BalloonClip { CarryKnife, Strain, DropKnife, Plain }
    private enum Sound { Squeak, Bonk, Drop }

    [SceneData] private SceneObject woman = null!, balloon = null!, knife = null!, bloodEffect = null!;
    [SceneData] private SceneObject targetGuideObj = null!;
    [SceneData] private QV_Tag womanTag = null!, lightTag = null!, balloonTag = null!;
    [SceneData] private Vector3 offset_follow_blood;

    private bool couldInter_balloon = true, effectFollowBool, isFlying;
    private Skeleton headBone = null!;
    private Tween? flyingTween;
    private readonly List<Renderer> raised = [];

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Doze);
        lightTag.Loop(Light.Flicker);
        balloonTag.Play(BalloonClip.Plain);
        headBone = woman.Get<Skeleton>() ?? woman.Require<QV_Tag>().Skeleton;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Set by HangKnifeIE as the knife drops and cleared just before the hand-over; in between,
        // the head slot is read anew each frame so the blood keeps up with the playing clip.
        if (!effectFollowBool) return;
        bloodEffect.Position = headBone.SlotPosition(HeadSlot) + offset_follow_blood;
        bloodEffect.Rotation = headBone.SlotRotation(HeadSlot) - 90;
    }

    /// <summary>
    /// The index is ignored, so whichever event the animation sends gives the same squeak.
    /// </summary>
    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Squeak);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Balloon), targetGuideObj);

    /// <summary>A press of its own: the hint keeps playing while the balloon is held, and a balloon in flight is caught.</summary>
    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        // While a routine is moving the balloon it cannot be picked up, but other items still can.
        if (hit.Object == balloon && !couldInter_balloon) return;
        // Without the kill, the tween would go on moving the balloon towards the ceiling against
        // the hand that holds it.
        if (hit.Object == balloon && isFlying) flyingTween?.Kill();

        currentItemHoldOnTrans = hit.Object;
        raised.Clear();
        raised.AddRange(hit.Object.AllBelow<Renderer>().Where(renderer => renderer.IsLive));
        foreach (var renderer in raised) renderer.Order += HeldLift;
        Carry(hit.Object, hit.Point);
        if (hit.Object.FirstBelow<Skeleton>() != null) hit.Object.Active = true;
        QV_BreatheEffectRemove(hit.Object);
    }

    /// <summary>The release lowers what the press raised, and nothing that was hidden then.</summary>
    protected override void Lift(SceneObject item, int orders)
    {
        // Raising, or lowering with nothing recorded, is left to the base. Otherwise the recorded
        // renderers take the change: one at order 3 went to 3 + HeldLift on the press and returns
        // to 3 when orders is -HeldLift.
        if (orders > 0 || raised.Count == 0)
        {
            base.Lift(item, orders);
            return;
        }
        foreach (var renderer in raised) renderer.Order += orders;
        raised.Clear();
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_balloon) Restart(HangExtinguisherIE());
        else if (BehaviorStr == "0_1" && couldInter_balloon)
        {
            DestroyGuideObj();
            Restart(HangKnifeIE());
        }
        else
        {
            // The held item is sent home only here, because the two routines above place the
            // balloon themselves.
            HighlightHeldItem();
            ReturnHeldItem();
        }
    }

    private IEnumerable<Wait> HangExtinguisherIE()
    {
        couldInter_balloon = false;
        balloon.LocalPosition = new Vector3(-3.72f, 1.34f, -3);
        Item(Extinguisher).Active = false;
        balloonTag.Play(BalloonClip.Strain);
        yield return NextFrame;

        // Each bob rises 0.36 in half a second, sinks in another half and rests 0.2, so the three
        // take 3.6 seconds.
        for (int bob = 0; bob < 3; bob++)
        {
            balloon.LocalMoveYTo(1.7f, 0.5f);
            yield return Seconds(0.5f);
            balloon.LocalMoveYTo(1.34f, 0.5f);
            yield return Seconds(0.7f);
        }

        Item(Extinguisher).Active = true;
        balloonTag.Play(BalloonClip.Plain);
        yield return NextFrame;

        // Input opens before the drift begins, so the balloon can be caught on its way up; the
        // wait below matches the tween's two seconds.
        couldInter_balloon = isFlying = true;
        flyingTween = balloon.LocalMoveTo(new Vector3(-3.71f, 7.28f, -3), 2);
        yield return Seconds(2);

        isFlying = false;
        QV_BreatheEffectAdd(Item(Extinguisher));
    }

    private IEnumerable<Wait> HangKnifeIE()
    {
        // Nothing sets this back to true in this routine, so the balloon stays out of reach
        // through the ending.
        couldInter_balloon = false;
        balloon.LocalPosition = new Vector3(3.3f, 0.32f, -3);
        knife.Active = false;
        balloonTag.Loop(BalloonClip.CarryKnife);
        yield return NextFrame;

        balloon.LocalMoveTo(new Vector3(-0.25f, 3.71f, -3), 2);
        // As long as the tween, so the knife drops only once the balloon has arrived.
        yield return Seconds(2);

        PlaySoundInvoke(Sound.Drop);
        PlaySoundInvoke(Sound.Bonk);
        balloonTag.Play(BalloonClip.DropKnife);
        effectFollowBool = true;
        ShowBloodEffect(0.5f);
        yield return Seconds(0.4f);

        womanTag.Play(Woman.Hit);
        yield return Seconds(0.15f);

        womanTag.Play(Woman.Death);
        yield return Seconds(2);

        effectFollowBool = false;
        HandOverSoul(delay: 1.8f);
    }
}
