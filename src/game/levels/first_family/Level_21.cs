/*
 * Runs a level in which a laid towel leads to a walk and a fatal fall, while the soap causes a
 * slip that wears off. Releasing an item either snaps it into place and calls LaySuccess or sends
 * it home. The soap works by collision, which starts WaitResetSoap. isDeath and isGoingSoap settle
 * who starts the death walk: LaySuccess does so at once, unless a slip is in progress, in which
 * case WaitResetSoap does it when the slip ends. Each item also has a separate resting picture
 * that is swapped with its own sprite.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A dripping bather looks for his towel. Pegged on the washing line, it tempts him onto a cracked stool beside an iron
/// bath; the soap only sits him down.
/// </summary>
public sealed class Level_21 : LevelBase
{
    private const int Towel = 0, Soap = 1;
    private const int LastLevelWithFreeHint = 4;
    private enum Man { Idle, Slip, [Bloody] Death, Walk }
    private enum Sound { Shiver, Grab, Slip, StoolBreaks, HitsBath }

    [SceneData] private CollitionAndAni man_colliAndAni = null!;
    [SceneData] private SceneObject soap_trans_show = null!, towel_trans_show = null!, deathPos = null!;
    [SceneData] private SceneObject level_1_rope_sr = null!, level_1__stool_sr = null!;
    [SceneData] private float walkSpeed = 1.4f;

    private readonly ClipNames<Man> manAniArray = new("daiji", "shuaidao", "siwang", "zou");
    private bool isDeath, isGoingSoap;

    protected override void OnStart()
    {
        base.OnStart();
        man_colliAndAni.SetLeftAndRightPos(leftAITrans, rightAITrans);
        // Started by name so that the Over state can stop the pending hint by the same name.
        RunByName(WaitPlayDirec());
    }

    protected override void HandleGameStateChangeEvent(StateType type)
    {
        base.HandleGameStateChangeEvent(type);
        if (type == StateType.Game) RunByName(WaitPlayDirec());
        if (type == StateType.Over) Stop(nameof(WaitPlayDirec));
    }

    protected override void HandleShowSuccessfulKeyEvent()
    {
        // The guide copies the picture as it is, and at rest it is switched off.
        bool wasVisible = Picture(Towel).Visible;
        Picture(Towel).Visible = true;
        ShowGuide(Item(Towel), Target(Towel));
        Picture(Towel).Visible = wasVisible;
    }

    private IEnumerable<Wait> WaitPlayDirec()
    {
        yield return Seconds(10);
        // Tested after the 10-second wait, because he may have started dying meanwhile. The hint
        // appears unasked only while LevelID is 4 or lower.
        if (!IsDying && GameData.Instance.LevelID <= LastLevelWithFreeHint) HandleShowSuccessfulKeyEvent();
    }

    protected override void HandleTouchOrMouseBegin()
    {
        base.HandleTouchOrMouseBegin();
        // The carried item shows its own sprite and its resting picture goes off; a negative index
        // means there is nothing to swap.
        if (IndexOf(currentItemHoldOnTrans) is >= 0 and int index) SetResting(index, false);
    }

    protected override void HandleTouchOrMouseOver()
    {
        if (currentItemHoldOnTrans is not { } item) return;
        Lift(item, -HeldLift);
        int index = IndexOf(item);
        var target = Target(index).Position;
        // The soap may lie anywhere along the floor.
        var place = index == Soap ? new Vector3(item.Position.X, target.Y, 0) : target;
        // The soap's place takes its own X, so sideways distance drops out: released at X 2 over a
        // target at Y -3, it is measured against (2, -3, 0). The towel is measured against the
        // target itself.
        if (Vector3.Distance(item.Position, place) <= item_canDown_range[index])
        {
            item.Position = place;
            LaySuccess(index);
        }
        else PutBack(index);
        ShowOrHideGuideTrans(true);
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        if (touched != Item(Soap) || isDeath) return;
        man_colliAndAni.PlayAni(manAniArray[Man.Slip]);
        PlaySound(Sound.Slip);
        (man_colliAndAni.IsNeedWalk, man_colliAndAni.IsNeedCalTime) = (false, false);
        touched.Hide();
        Run(WaitResetSoap());
        // Soap already lying on the floor needs no more. Soap still in the hand must be let go, so
        // that the later release returns early and leaves it to WaitResetSoap.
        if (!IsHolding(Soap)) return;
        Lift(touched, -HeldLift);
        currentItemHoldOnTrans = null;
    }

    protected internal override void AIChangeAni(string aniName)
    {
        if (aniName == manAniArray[Man.Idle]) PlaySound(Sound.Shiver);
    }

    /// <summary>
    /// Soap laid on the floor does nothing here and waits for him to touch it. Once isDeath is set,
    /// a second call has no effect, so the walk cannot be started twice from here.
    /// </summary>
    protected override void LaySuccess(int successIndex)
    {
        if (successIndex != Towel || isDeath) return;
        DestroyGuideObj();
        isDeath = true;
        SetTouchable(Item(Towel), false);
        man_colliAndAni.IsCanGoDeath = true;
        // During a slip only isDeath is recorded; WaitResetSoap reads it when the second is up and
        // starts the walk itself.
        if (!isGoingSoap) Run(WaitPlayDeathProcess());
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Seconds(0.5f);
        // No touch picks the towel up during a skip, so the resting picture has to be swapped for
        // the sprite here.
        SetResting(Towel, false);
        Item(Towel).MoveTo(Target(Towel).Position, 1);
        yield return Seconds(1);
        LaySuccess(Towel);
    }

    private SpriteRenderer Picture(int index) => Item(index).Require<SpriteRenderer>();

    private void SetResting(int index, bool resting)
    {
        Picture(index).Visible = !resting;
        (index == Towel ? towel_trans_show : soap_trans_show).Active = resting;
    }

    private void PutBack(int index)
    {
        Item(index).Position = Home(index);
        Item(index).Show();
        SetResting(index, true);
    }

    private IEnumerable<Wait> WaitResetSoap()
    {
        isGoingSoap = true;
        yield return Seconds(1);

        PutBack(Soap);
        // The towel was laid while he sat on the floor, so he gets the walk clip and goes to his
        // death instead of returning to idling.
        if (isDeath)
        {
            man_colliAndAni.PlayAni(manAniArray[Man.Walk], isLoop: true);
            Run(WaitPlayDeathProcess());
        }
        else man_colliAndAni.StartAIAni(CommonAIAniType.Idle_1);
        isGoingSoap = false;
    }

    private IEnumerable<Wait> WaitPlayDeathProcess()
    {
        var man = man_colliAndAni.Object;
        // The duration comes from the distance, which keeps his pace the same from anywhere: 2.8
        // units at 1.4 take 2 seconds. The same figure times the wait, so the death clip starts on
        // arrival.
        float seconds = Vector3.Distance(man.Position, deathPos.Position) / walkSpeed;
        man.MoveTo(deathPos.Position, seconds).Linear();
        yield return Seconds(seconds);

        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        Run(WaitPlayDeathSound());
    }

    /// <summary>
    /// Counted from the end of the frame, the grab sounds at 0.2 seconds, the stool breaks at 0.7
    /// and he hits the bath at 1.2. The soul follows at 1.6 from the coroutine started in
    /// ChangeDeathState.
    /// </summary>
    private IEnumerable<Wait> WaitPlayDeathSound()
    {
        yield return EndOfFrame;
        ChangeDeathState();
        yield return Seconds(0.2f);
        PlaySound(Sound.Grab);
        yield return Seconds(0.5f);
        PlaySound(Sound.StoolBreaks);
        yield return Seconds(0.5f);
        PlaySound(Sound.HitsBath);
    }

    /// <summary>The death animation brings its own towel, line and stool.</summary>
    private void ChangeDeathState()
    {
        Item(Towel).Hide();
        level_1_rope_sr.Hide();
        level_1__stool_sr.Hide();
        Run(WaitShowDeadGodSystem());
    }

    private IEnumerable<Wait> WaitShowDeadGodSystem()
    {
        yield return Seconds(1.6f);
        HandOverSoul();
    }
}
