using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>
/// A first-family character: it plays animations for its level, tells the level what happens to it, and can keep
/// itself busy by strolling, patrolling between two bounds, changing animation at random or turning round.
/// </summary>
public sealed class CollitionAndAni : Behaviour
{
    private const float ThirdAniSeconds = 2.667f;

    [SceneData] public bool isNeedAIWalk_LeftRightFix;
    [SceneData] public bool AI_RandAniBetweenTwoAni, IsNeedCalTimeForRanAni, IsNeedPlayThirdAni;
    [SceneData] public bool isNeedAIOneAni_LeftRightChange;
    [SceneData] public bool IsAIChangeAniPlaySound;
    [SceneData] public float walkSpeed = 2;
    [SceneData] public string Idle_1_Name = "", walkName = "", thirdName = "";
    [SceneData] private bool isNeedAIWalk;

    /// <summary>The art faces left when it is not mirrored. The kit's rigs face right.</summary>
    [SceneData] private bool isFacingLeft = true;

    /// <summary>Whole seconds; the maximum is never reached.</summary>
    [SceneData] private int dangceRandomMinTime = 2, dangceRandomMaxTime = 6, walkMinTime = 2, walkMaxTime = 6;

    /// <summary>How many ordinary random changes come before each third animation.</summary>
    [SceneData] private int randNumChangeThird = 2;

    private SceneObject? leftTrans, rightTrans;
    private float timer, currentNeedCheckTime;
    private int currentRandNum;

    public Skeleton Skeleton => field ??= Object.Require<Skeleton>();

    public CommonAIAniType currentAniType { get; private set; }

    public bool IsNeedWalk { get; set; }

    public bool IsNeedCalTime { get; set; }

    /// <summary>Setting it, to either value, leaves the character walking on the spot, unmirrored.</summary>
    public bool IsCanGoDeath
    {
        set
        {
            Skeleton.ScaleX = 1;
            StartAIAni(CommonAIAniType.Walk);
            (IsNeedCalTime, IsNeedWalk) = (false, false);
        }
    }

    public bool FacesRight => Skeleton.ScaleX < 0 == isFacingLeft;

    public void PlayAni(string aniName, bool isLoop = false) => Skeleton.Play(aniName, isLoop);

    /// <summary>Plays a clip once; the wait lasts until its last pose, at the skeleton's pace.</summary>
    public Wait PlayToEnd(string aniName)
    {
        PlayAni(aniName);
        return Skeleton.UntilEnd();
    }

    /// <summary>From now on every animation that completes is reported, once for each call of this.</summary>
    public void PlayAni_TriCompleteEvent(string aniName, bool isLoop = false)
    {
        PlayAni(aniName, isLoop);
        Skeleton.Completed += _ => Report(nameof(LevelBase.AniComplete), Object);
    }

    public void SetAniMationTimeScale(float timeScale) => Skeleton.TimeScale = timeScale;

    public Vector3 GetSlotPos(string slotName) => Skeleton.SlotPosition(slotName);

    public float GetRotate(string slotName) => Skeleton.SlotRotation(slotName);

    public void SetSkeletonXValue(float value) => Skeleton.ScaleX = value;

    public bool IsFacingTrans(SceneObject trans) => Object.Position.X <= trans.Position.X == FacesRight;

    public void ModifySpineAniOrder(int tarIndex) => Skeleton.Order = tarIndex;

    public void SetLeftAndRightPos(SceneObject? left, SceneObject? right) => (leftTrans, rightTrans) = (left, right);

    public void SetLeftChangeToRight_FixAI() => Face(right: true);

    public void SetRightChangeToLeft_FixAI() => Face(right: false);

    /// <summary>Strolls: walks and idles by turns, each for a random time.</summary>
    public void StartAIAni(CommonAIAniType type)
    {
        PlayState(type);
        if (type is not (CommonAIAniType.Walk or CommonAIAniType.Idle_1)) return;
        (IsNeedWalk, IsNeedCalTime) = (type == CommonAIAniType.Walk, true);
        DrawDuration(type);
        if (IsNeedWalk) AimWalk();
        else ReportChange(type);
    }

    /// <summary>Changes animation at random times, without moving.</summary>
    public void StartAIAni_RandAni(CommonAIAniType type)
    {
        currentAniType = type;
        if (!AI_RandAniBetweenTwoAni || NameOf(type) == null) return;
        ReportChange(type);
        if (type == CommonAIAniType.Third) IsNeedCalTimeForRanAni = false;
        DrawDuration(type);
        PlayState(type);
    }

    /// <summary>Patrols: walks to the bound it faces and tells the level there.</summary>
    public void StartAIAni_FixCircle(CommonAIAniType type)
    {
        currentAniType = type;
        if (type is not (CommonAIAniType.Walk or CommonAIAniType.Idle_1)) return;
        isNeedAIWalk_LeftRightFix = type == CommonAIAniType.Walk;
        PlayState(type);
        if (isNeedAIWalk_LeftRightFix) AimWalk();
    }

    protected override void OnStart()
    {
        if (isNeedAIWalk) StartAIAni(CommonAIAniType.Walk);
        if (isNeedAIOneAni_LeftRightChange) DrawDuration(CommonAIAniType.Idle_1);
    }

    protected override void OnFrame()
    {
        if (IsNeedCalTimeForRanAni && TimeIsUp()) ChangeAtRandom();
        if (IsNeedCalTime && TimeIsUp()) StartAIAni(IsNeedWalk ? CommonAIAniType.Idle_1 : CommonAIAniType.Walk);
        if (IsNeedWalk && StepPastBound() is not 0 and int side) Face(right: side < 0);
        if (isNeedAIWalk_LeftRightFix && StepPastBound() is not 0 and int bound)
        {
            isNeedAIWalk_LeftRightFix = false;
            Report(bound < 0 ? nameof(LevelBase.ArriveLeft_FixAI) : nameof(LevelBase.ArriveRight_FixAI), Object);
        }
        if (isNeedAIOneAni_LeftRightChange && TimeIsUp())
        {
            Skeleton.ScaleX = -Skeleton.ScaleX;
            DrawDuration(CommonAIAniType.Idle_1);
        }
    }

    protected override void OnContact(SceneObject other) => Report(nameof(LevelBase.HandleCollision), Object, other);

    private bool TimeIsUp()
    {
        timer += Delta;
        if (timer < currentNeedCheckTime) return false;
        timer = 0;
        return true;
    }

    private void DrawDuration(CommonAIAniType type) => currentNeedCheckTime = type == CommonAIAniType.Walk
        ? Engine.Dice.Range(walkMinTime, walkMaxTime)
        : Engine.Dice.Range(dangceRandomMinTime, dangceRandomMaxTime);

    private void ChangeAtRandom()
    {
        var next = Engine.Dice.Range(0, 2) == 0 ? CommonAIAniType.Idle_1 : CommonAIAniType.Walk;
        if (IsNeedPlayThirdAni && ++currentRandNum > randNumChangeThird) (next, currentRandNum) = (CommonAIAniType.Third, 0);
        StartAIAni_RandAni(next);
    }

    /// <summary>Takes a step, and gives -1 beyond the left bound, 1 beyond the right one and otherwise 0.</summary>
    private int StepPastBound()
    {
        Object.Position += Object.Right * walkSpeed * Delta;
        return Object.Position.X < leftTrans?.Position.X ? -1 : Object.Position.X > rightTrans?.Position.X ? 1 : 0;
    }

    private void Face(bool right)
    {
        Skeleton.ScaleX = right == isFacingLeft ? -1 : 1;
        AimWalk();
    }

    private void AimWalk() => walkSpeed = float.CopySign(walkSpeed, FacesRight ? 1 : -1);

    private string? NameOf(CommonAIAniType type) => type switch
    {
        CommonAIAniType.Walk => walkName,
        CommonAIAniType.Idle_1 => Idle_1_Name,
        CommonAIAniType.Third => thirdName,
        _ => null,
    };

    private void PlayState(CommonAIAniType type)
    {
        currentAniType = type;
        if (NameOf(type) is { } name) PlayAni(name, isLoop: type != CommonAIAniType.Third);
        if (type == CommonAIAniType.Third) Run(WaitPlayIdle());
    }

    private IEnumerable<Wait> WaitPlayIdle()
    {
        yield return Seconds(ThirdAniSeconds);
        if (!AI_RandAniBetweenTwoAni) yield break;
        IsNeedCalTimeForRanAni = true;
        StartAIAni_RandAni(CommonAIAniType.Idle_1);
    }

    private void ReportChange(CommonAIAniType type)
    {
        if (IsAIChangeAniPlaySound) Report(nameof(LevelBase.AIChangeAni), NameOf(type));
    }

    private void Report(string message, params ReadOnlySpan<object?> arguments) =>
        Object.FirstAbove<LevelBase>()?.Object.Send(message, arguments);
}
