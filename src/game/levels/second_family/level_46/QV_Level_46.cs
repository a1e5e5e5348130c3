/*
 * Scrolls the radish field past the farmer and runs his round of pulling and clamp-setting. Each
 * frame MainAI compares his position with the current radish and starts PullRadishIE, then
 * PullClampIE; a mouse coming into view moves nextIndex on and so opens the next round. Meanwhile
 * the player's drops start routines that change a root's RootState, which JudgeDeath reads at the
 * next pull to choose a harvest, a fall or the fatal fall. Flags such as inRightPos, couldPull and
 * couldInter_man keep these routines from overlapping.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A farmer pulls radish after radish, and sets a clamp for the mice after each. A radish that a mouse has eaten
/// from below comes up far too easily, and he tumbles back into his last clamp.
/// </summary>
public sealed class QV_Level_46 : ScrollingLevel
{
    private const float SegmentWidth = 5.45f, PullFrom = -1.2f, ClampFrom = -0.3f, GuideOffsetY = 0.5f;
    private const float SurfaceY = 1.08f, RunAwayX = 30.08f;

    /// <summary>The mice are on this layer; they cannot be picked up while an eaten radish awaits its pull.</summary>
    private const Layer MouseLayer = Layer.Click;

    private static readonly Vector3 OutOfSight = new(-100, 0, 0);
    private static readonly Vector3 DeathPan = new(1.9f, 0, 0);
    private enum Man { Pull, SetClamp, Fright, FatalFall, Walk, Fall }
    private enum Radish { Eaten, Whole, Stump }
    private enum Mouse { Idle, Bonked, Run }
    private enum Sound { Thud, Snap, Heave, Clamp, Gnaw, Pop, Crash, Cry }
    private enum Outcome { Nothing, Death, Fall }

    [SceneData] private SceneObject moveObjParent = null!, man = null!, transTexture = null!, endPos = null!;
    [SceneData] private QV_Tag manTag = null!;

    /// <summary>The farm behind the field, which the view passes over as it follows him back.</summary>
    [SceneData] private List<SceneObject> scenery = [];
    [SceneData] private Template prefab = null!;

    /// <summary>
    /// Indexed by a segment's sibling index, so list order has to match child order under
    /// moveObjParent.
    /// </summary>
    private readonly List<FieldSegment> allMoveObjs = [];
    private int nextIndex = 1;
    /// <summary>
    /// A pull clears couldInter_man and the clamp after it sets it again. couldPull holds a pull
    /// back during the gnawing, and couldPullClamp allows one clamp per pull.
    /// </summary>
    private bool couldInter_man = true, couldPull = true, couldPullClamp = true;
    private bool deathAction, inRightPos, showGuide;
    private Vector3 tempLocalPos;
    private IObj_46? startObj;

    protected override int rightMove => 1;

    protected override bool StopsDead => true;

    private FieldSegment Current => allMoveObjs[nextIndex];

    private FieldSegment? Previous => allMoveObjs.ElementAtOrDefault(nextIndex - 1);

    /// <summary>
    /// Clearing inRightPos is what lets MainAI start a pull on the new current radish.
    /// </summary>
    public void SetNextIndex(SceneObject segment)
    {
        (nextIndex, inRightPos) = (segment.SiblingIndex, false);
        Engine.Log.Info($"重置场景{nextIndex}");
    }

    public void CreateMoveObj()
    {
        // Count is read before the new segment is added: with four listed, the fifth goes to x = 4
        // * 5.45 = 21.8.
        var segment = prefab.Instantiate(moveObjParent, new Vector3(allMoveObjs.Count * SegmentWidth, 0, 0));
        allMoveObjs.Add(segment.Require<FieldSegment>());
    }

    /// <summary>Notes, a moment after a pick-up, that the held mouse has left the spot it touches.</summary>
    public IEnumerable<Wait> GetStartObjIE()
    {
        yield return Seconds(0.05f);
        if (currentItemHoldOnTrans?.Get<IObj_46>() is not { Id: FieldThing.Mouse } mouse) yield break;
        mouse.TriggerObj?.HaveMouse = false;
        startObj = mouse;
    }

    protected override void OnStart()
    {
        base.OnStart();
        allMoveObjs.AddRange(moveObjParent.AllBelow<FieldSegment>());
        manTag.Loop(Man.Walk);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        moveObjParent.Position += ScrollStep;
        if (!IsDying) MainAI();
    }

    protected override void HandleShowSuccessfulKeyEvent()
    {
        showGuide = true;
        NewGuide();
        ResetGuideObj(ahead: inRightPos ? 1 : 0);
    }

    /// <summary>Aims the hint from the current mouse to a root that many segments on. Both ends ride along with the field.</summary>
    private void ResetGuideObj(int ahead)
    {
        if (_qvGuideEffect is not { } guide) return;
        endPos.SetParent(Current.Object);
        endPos.Position = allMoveObjs[nextIndex + ahead].root.Obj.Position;
        guide.Object.SetParent(Current.Object);
        guide.ResetTextureAndStartPlay(Current.mouse, endPos, 0, GuideOffsetY, transTexture);
    }

    // Dragging

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput) return;
        var mouseHit = deathAction ? null : Cast(touchStartPos, MouseLayer);
        if ((mouseHit ?? Cast(touchStartPos, Layer.Item)) is not { } hit) return;

        var thing = hit.Object.Require<IObj_46>();
        currentItemHoldOnTrans = thing.Obj;
        thing.SelfCollider.Body = true;
        // Taken before the lift and in local coordinates, so that PutBack finds the place again
        // although the field has scrolled on.
        tempLocalPos = thing.Obj.LocalPosition;
        Lift(thing.Obj, HeldLift);
        if (thing.Id == FieldThing.Mouse)
        {
            startObj = thing.MousePos;
            startObj?.HaveMouse = false;
        }
        Carry(thing.Obj, hit.Point);
    }

    protected override void HandleTouchOrMouseOver()
    {
        if (currentItemHoldOnTrans?.Get<IObj_46>() is not { } thing) return;
        string trigger = thing.GetTriggerStr();
        Engine.Log.Info(trigger);
        // A mouse (4) on an untouched root (1, state 0) reads 4_1_0 and eats it, unless the root
        // is off screen. A stone (3) on a live mouse reads 3_4_0; on a bonked one, whose state is
        // 1, it reads 3_4_1, matches nothing and is put back. The arms only create iterators,
        // whose bodies wait for Run.
        var reaction = (trigger, thing.TriggerObj) switch
        {
            ("4_1_0", { ObjParent.IsOnScreen: true } root) => EatRadishIE(thing, root.ObjParent),
            ("4_1_1" or "4_1_2" or "4_1_3" or "4_2_0", { } spot) when !thing.HaveMouse => IntoCaveIE(thing, spot),
            ("4_5_0", _) when couldInter_man => MouseMoveIE(thing),
            ("3_4_0", { } mouse) => MouseDeathIE(thing, mouse),
            _ => null,
        };
        if (reaction != null) Run(reaction);
        else PutBack(thing);
        thing.SelfCollider.Body = false;
    }

    private void PutBack(IObj_46 thing)
    {
        Engine.Log.Info("******************");
        thing.Obj.LocalPosition = tempLocalPos;
        if (thing.Id == FieldThing.Mouse) startObj?.HaveMouse = true;
    }

    private IEnumerable<Wait> EatRadishIE(IObj_46 mouse, FieldSegment segment)
    {
        PlaySoundInvoke(Sound.Gnaw, 0.1f);
        (deathAction, couldPull) = (true, false);
        mouse.Obj.Position = OutOfSight;
        segment.radish.Play(Radish.Eaten);
        // The root counts as gone from the first bite, while couldPull keeps a farmer who has
        // already arrived waiting until the stump shows.
        segment.State = RootState.Gone;
        yield return Seconds(1);
        segment.radish.Play(Radish.Stump);
        couldPull = true;
    }

    private static IEnumerable<Wait> IntoCaveIE(IObj_46 mouse, IObj_46 spot)
    {
        // A gone root becomes the mouse's home itself; for one being pulled, it is that segment's
        // burrow. With any other state, MousePos stays as it was.
        if (spot.State == (int)RootState.Gone) mouse.MousePos = spot.ObjParent.root;
        else if (spot.State == (int)RootState.BeingPulled) mouse.MousePos = spot.ObjParent.burrow;
        mouse.MousePos?.HaveMouse = true;
        mouse.Obj.Position = spot.Obj.Children[0].Position;
        yield return NextFrame;
    }

    private IEnumerable<Wait> MouseMoveIE(IObj_46 mouse)
    {
        PlaySoundInvoke(Sound.Cry, 0.5f);
        couldInter_man = addSpeed = false;
        mouse.Obj.LocalMoveYTo(SurfaceY, 0.5f).Linear();
        yield return Seconds(0.4f);

        // He may have coasted up to a radish meanwhile. The pull, which can be his last, then has him to itself.
        bool isPulling = inRightPos || IsDying;
        if (!isPulling) manTag.Play(Man.Fright);
        yield return Seconds(0.1f);
        mouse.QvTag?.Play(Mouse.Run);
        mouse.Obj.LocalMoveXTo(RunAwayX, 3).Linear();
        yield return Seconds(1.23f);

        // If a pull took over, its own routine sets him walking, and the clamp that follows
        // restores couldInter_man.
        if (isPulling || IsDying) yield break;
        WalkOn();
        couldInter_man = true;
    }

    /// <summary>The stone was wedging its radish in, so that one comes loose too.</summary>
    private IEnumerable<Wait> MouseDeathIE(IObj_46 stone, IObj_46 mouse)
    {
        PlaySoundInvoke(Sound.Snap, volume: 0.2f);
        stone.Obj.Position = OutOfSight;
        mouse.QvTag?.Play(Mouse.Bonked);
        mouse.State = 1;
        mouse.SelfCollider.Enabled = false;
        // JudgeDeath will treat this root like an eaten one, but deathAction is left alone, so
        // mice can still be picked up.
        stone.ObjParent.State = RootState.Gone;
        yield return Seconds(0.1f);
    }

    // The farmer's round

    private void MainAI()
    {
        // Negative while he is short of the radish: with him at x 0 and the radish at 1.1 it is
        // -1.1, which is past -1.2 and starts the pull, but the clamp waits until it exceeds -0.3.
        float past = man.Position.X - Current.radish.Object.Position.X;
        if (past > PullFrom && !inRightPos)
        {
            if (showGuide)
            {
                // Aimed at the next root before it is hidden, so that it is right when the clamp
                // shows it again.
                ResetGuideObj(ahead: 1);
                ShowOrHideGuideTrans(false);
            }
            Restart(PullRadishIE());
        }
        else if (past > ClampFrom && addSpeed && inRightPos && couldPullClamp)
        {
            if (showGuide) ShowOrHideGuideTrans(true);
            Restart(PullClampIE());
        }
    }

    private void WalkOn()
    {
        manTag.Loop(Man.Walk);
        addSpeed = true;
    }

    /// <summary>The next mouse comes into view as he walks up, so the clamp goes into the segment he has just harvested.</summary>
    private IEnumerable<Wait> PullClampIE()
    {
        couldPullClamp = false;
        yield return Seconds(0.65f);

        PlaySoundInvoke(Sound.Clamp, 0.1f);
        addSpeed = false;
        manTag.Play(Man.SetClamp);
        yield return Seconds(0.6f);

        // Looked up only after the waits, once the next mouse has advanced nextIndex: after a pull
        // in segment 3, nextIndex is then 4 and Previous is segment 3.
        var harvested = Previous;
        harvested?.clamp.Show();
        harvested?.State = RootState.ClampSet;
        yield return Seconds(0.1f);

        harvested?.mound.Order = -1;
        WalkOn();
        couldInter_man = true;
    }

    private IEnumerable<Wait> PullRadishIE()
    {
        couldInter_man = addSpeed = false;
        // Set before the first wait, so that MainAI does not start the same pull again on later
        // frames.
        inRightPos = couldPullClamp = true;
        yield return NextFrame;
        while (!couldPull) yield return Seconds(0.1f);

        // The segments are passed in now because nextIndex can change while the clip runs.
        // Previous is not null in the fatal case, since Death is returned only when its clamp is
        // set.
        var pull = JudgeDeath() switch
        {
            Outcome.Nothing => Harvest(Current),
            Outcome.Fall => FallOver(Current),
            _ => FallIntoClamp(Current, Previous!.clamp),
        };
        foreach (var wait in pull) yield return wait;
    }

    /// <summary>
    /// Also settles deathAction. A root that is not gone leaves it untouched, so the lock on the
    /// mice lasts until the eaten radish's turn. For a gone root, a clamp in the previous segment
    /// means Death; with no clamp or no previous segment it is a Fall, and the mice are free again.
    /// </summary>
    private Outcome JudgeDeath()
    {
        if (Current.State != RootState.Gone)
        {
            Engine.Log.Info("无事发生");
            return Outcome.Nothing;
        }
        deathAction = Previous?.State == RootState.ClampSet;
        Engine.Log.Info(deathAction ? "死亡" : "摔倒");
        return deathAction ? Outcome.Death : Outcome.Fall;
    }

    private IEnumerable<Wait> Harvest(FieldSegment segment)
    {
        PlaySoundInvoke(Sound.Heave);
        PlaySoundInvoke(Sound.Pop, 0.7f);
        // For the next three seconds (0.2 + 2.8) a mouse dropped on this root reads 4_1_2 and goes
        // to IntoCaveIE, not EatRadishIE.
        segment.State = RootState.BeingPulled;
        manTag.Play(Man.Pull);
        yield return Seconds(0.2f);
        segment.radish.DestroyAllAnimation();
        yield return Seconds(2.8f);
        segment.State = RootState.Gone;
        WalkOn();
    }

    /// <summary>
    /// The state stays Gone throughout, and walking on lets MainAI set a clamp here just as after a
    /// harvest.
    /// </summary>
    private IEnumerable<Wait> FallOver(FieldSegment segment)
    {
        PlaySoundInvoke(Sound.Cry);
        PlaySoundInvoke(Sound.Thud, 1);
        manTag.Play(Man.Fall);
        yield return Seconds(0.2f);
        segment.radish.DestroyAllAnimation();
        yield return Seconds(3.46f);
        WalkOn();
    }

    private IEnumerable<Wait> FallIntoClamp(FieldSegment segment, SceneObject clamp)
    {
        // Setting a clamp ends with walking on, which would revive him.
        Stop(nameof(PullClampIE));
        DestroyGuideObj();
        PlaySoundInvoke(Sound.Cry);
        PlaySoundInvoke(Sound.Thud, 1);
        PlaySoundInvoke(Sound.Snap, 1.3f);
        PlaySoundInvoke(Sound.Crash, 2);
        RunByName(DeathMoveIE());
        // The clamp lies at the very edge of the stage, so the view follows him back to it.
        moveObjParent.MoveBy(DeathPan, 0.9f);
        // His parent pans by the same amount as the field, so the two stay aligned while
        // DeathMoveIE slides him alone from 0.5 to 0.7 seconds.
        man.Parent!.MoveBy(DeathPan, 0.9f);
        foreach (var back in scenery) back.MoveBy(DeathPan, 0.9f);
        ShowBloodEffect(2);
        manTag.Play(Man.FatalFall);
        yield return Seconds(0.2f);
        segment.radish.DestroyAllAnimation();
        yield return Seconds(1.1f);
        clamp.Hide();
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }

    private IEnumerable<Wait> DeathMoveIE()
    {
        yield return Seconds(0.5f);
        man.LocalMoveXTo(-0.37f, 0.2f).Linear();
    }
}
