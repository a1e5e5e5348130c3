/*
 * Runs a level in which one item, the scissors, has two uses told apart by what they touch.
 * Touching level3_huTrans sets isOver and starts the fatal flood. Touching charge_skele sets
 * isAleadyCharged and sends them flying at the man for a jolt, after which everything is reset for
 * another try. At rest they are shown by knife_skelemation and while carried by level_3_knife_sp,
 * so picking up and PutScissorsBack must swap the two in step.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man paces the office on the phone. The scissors puncture the water cooler, whose flood reaches the sparking power
/// strip; poked into the strip itself, they only give him a jolt.
/// </summary>
public sealed class Level_23 : LevelBase
{
    private const int Scissors = 0;
    private const int LastLevelWithFreeHint = 4;
    private const float FlightHome = 1.1f;
    private enum Man { Jolt, [Bloody(Stem = "dianji")] Death, StandStill }
    [PlayedBy(nameof(liushui_colliAndAni))]
    private enum Leak { Live }
    /// <summary>
    /// The explicit values leave gaps: Snip, Charge and Puncture are 3, 4 and 5, then Gush is 7 and
    /// Puzzled 10.
    /// </summary>
    private enum Sound { Splash, Electrocuted = 2, Snip, Charge, Puncture, Gush = 7, Puzzled = 10 }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, liushui_colliAndAni = null!;
    [SceneData] private SpriteRenderer level_3_knife_sp = null!;
    [SceneData] private SceneObject knife_skelemation = null!, charge_skele = null!, level3_huTrans = null!, tar_tip = null!;

    private readonly ClipNames<Man> manAniArray = new("dianji1", "dianji2", "zhanli2");
    private readonly ClipNames<Leak> liushuiAniArray = new("loushuidaidian");
    private bool isAleadyCharged, isOver;

    /// <summary>
    /// Relies on the effect being the first child of the scissors in the scene.
    /// </summary>
    private SceneObject ChargeEffect => Item(Scissors).Children[0];

    protected override void OnStart()
    {
        base.OnStart();
        man_colliAndAni.SetLeftAndRightPos(leftAITrans, rightAITrans);
        if (GameData.Instance.LevelID <= LastLevelWithFreeHint) HandleShowSuccessfulKeyEvent();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(knife_skelemation, tar_tip, offsetY: 0);

    protected override void HandleTouchOrMouseBegin()
    {
        // Charged scissors cannot be picked up, as they are already flying at him.
        if (!TakesInput || isAleadyCharged || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        PickUp(hit);
        level_3_knife_sp.Visible = true;
        knife_skelemation.Hide();
    }

    protected override void HandleTouchOrMouseOver()
    {
        // Read before the base call, which can move the scissors, so that the flight starts where
        // the player let go.
        var letGoAt = Item(Scissors).Position;
        base.HandleTouchOrMouseOver();
        if (TakesInput && IsHolding(Scissors)) FlyScissorsHome(letGoAt);
    }

    /// <summary>Let go anywhere, they fly back to the cabinet rather than jump there, touching nothing on the way.</summary>
    private void FlyScissorsHome(Vector3 letGoAt)
    {
        var scissors = Item(Scissors);
        scissors.Position = letGoAt;
        // Untouchable for the 1.1 seconds of the flight; touch comes back on arrival, just before
        // the cabinet picture replaces the sprite.
        SetTouchable(scissors, false);
        scissors.MoveTo(Home(Scissors), FlightHome).OnComplete(() =>
        {
            SetTouchable(scissors, true);
            PutScissorsBack();
        });
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        if (isOver || touched != Item(Scissors)) return;
        // The man reacts only to charged scissors, so carrying them across him beforehand does
        // nothing.
        if (reporter == level3_huTrans) TriggerKnifeCollisionHu();
        else if (reporter == charge_skele && !isAleadyCharged) WaitTriggerChargedKnife();
        else if (reporter == man_colliAndAni.Object && isAleadyCharged) Run(WaitTriggerKnifeCollisionRole());
    }

    private void PutScissorsBack()
    {
        Item(Scissors).Position = Home(Scissors);
        level_3_knife_sp.Visible = false;
        knife_skelemation.Show();
        ShowOrHideGuideTrans(true);
    }

    private void StopPacing() => (man_colliAndAni.IsNeedWalk, man_colliAndAni.IsNeedCalTime) = (false, false);

    private void WaitTriggerChargedKnife()
    {
        currentItemHoldOnTrans = null;
        isAleadyCharged = true;
        PlaySound(Sound.Charge);
        ChargeEffect.Show();
        // As his child the scissors follow him while he paces, and the local target (0, 3, 0)
        // stays the same point on him.
        Item(Scissors).SetParent(man_colliAndAni.Object);
        // Scissors that were touching him already make no new contact on their way.
        Item(Scissors).LocalMoveTo(new Vector3(0, 3, 0), 2).OnComplete(() => Run(WaitTriggerKnifeCollisionRole()));
    }

    private IEnumerable<Wait> WaitTriggerKnifeCollisionRole()
    {
        // A contact can come before the 2-second flight is over, and a tween left running would
        // pull the scissors away from home again.
        Item(Scissors).KillTweens();
        // They leave his hierarchy before being put back, or they would go on moving with him.
        Item(Scissors).SetParent(Object);
        Lift(Item(Scissors), -HeldLift);
        ChargeEffect.Hide();
        PutScissorsBack();
        isAleadyCharged = false;
        StopPacing();
        man_colliAndAni.PlayAni(manAniArray[Man.Jolt]);
        yield return Seconds(1.33f);

        man_colliAndAni.StartAIAni(CommonAIAniType.Idle_1);
    }

    private void TriggerKnifeCollisionHu()
    {
        DestroyGuideObj();
        isOver = true;
        // The first two children are the damage to show; with fewer, Take simply yields what there
        // is.
        foreach (var damage in level3_huTrans.Children.Take(2)) damage.Show();
        PlaySound(Sound.Snip);
        PlaySound(Sound.Puncture);
        PlaySound(Sound.Gush);
        Run(WaitFinalDeathOfPhoneMan());
    }

    /// <summary>
    /// Counted from the puncture, he stands still at 2 seconds, is puzzled at 2.567, is
    /// electrocuted at 3.167 and splashes down at 4.567. The soul is born at 4.967.
    /// </summary>
    private IEnumerable<Wait> WaitFinalDeathOfPhoneMan()
    {
        yield return Seconds(2);
        StopPacing();
        man_colliAndAni.PlayAni(manAniArray[Man.StandStill], isLoop: true);
        yield return Seconds(0.567f);
        PlaySound(Sound.Puzzled);
        yield return Seconds(0.6f);

        liushui_colliAndAni.PlayAni(liushuiAniArray[Leak.Live], isLoop: true);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        PlaySound(Sound.Electrocuted);
        yield return Seconds(1.4f);
        PlaySound(Sound.Splash);
        yield return Seconds(0.4f);

        // The birthplace follows the way he faces: a positive ScaleX takes entry 0, anything else
        // entry 1.
        DeadManager.Instance.BornSoul_new([sourBornTransArray[man_colliAndAni.Skeleton.ScaleX > 0 ? 0 : 1]], Object, 0);
    }
}
