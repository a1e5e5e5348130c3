using Mishap.Game.Core;
using Mishap.Platform.Effects;

namespace Mishap.Game.LevelScene;

/// <summary>
/// The script at the root of every level. It turns the pointer into press, hold and release, and owns the first
/// family's drop rule: each item has one target, and either snaps onto it or jumps home.
/// </summary>
public abstract class LevelBase : Behaviour
{
    protected const string Blood_Black_Str = "_heixue", Blood_No_Str = "_meixue";

    /// <summary>How many sorting orders a held item is lifted by.</summary>
    protected const int HeldLift = 10;

    private const string GuidePath = "Prefab_Effects/GuideEffect", HomePuffPath = "Prefab_Effects/HomePuff";

    /// <summary>Farther than this from its start position, an item that comes home arrives in a puff.</summary>
    internal const float AwayFromHome = 0.4f;

    /// <summary>The width of a puff at its own scale, in units.</summary>
    private const float PuffWidth = 3.5f;

    [SceneData] public List<SceneObject> itemTrans_canMove_list = [];
    [SceneData] public List<SceneObject> itemTrans_tarTrans_list = [];
    [SceneData] protected List<float> item_canDown_range = [];
    [SceneData] protected SceneObject[] sourBornTransArray = [];
    [SceneData] protected NamedList<AudioClip> soundClipList = [];
    [SceneData] protected NamedList<AudioClip> soundCircleClipList = [];
    [SceneData] protected SceneObject? leftAITrans, rightAITrans;
    [SceneData] protected float moveTimeWhenSkip = 1, pauseTimeBeforeSkip = 0.5f;
    [SceneData] private AudioClip? bgClicp;
    [SceneData] private float BgVolum = 1;
    [SceneData] private List<SceneObject> BreatheEffects = [];
    [SceneData] private bool isNeedScaleBg = true;

    protected readonly List<Vector3> itemTrans_fixPos_list = [];
    protected Vector2 touchStartPos;
    protected SceneObject? currentItemHoldOnTrans;
    protected SceneObject? QV_tempBreatheEffectTrans;
    protected QV_GuideEffect? _qvGuideEffect;
    protected bool isCirclePlaySound = true;
    protected bool isCanPlaySound, isCanPlayMusic, isCanShake;

    private QV_BreatheEffectController QV_breatheEffectController = null!;
    private Routine? repetition;
    private Func<IEnumerable<Wait>>? idleRound;
    private Routine? idling;
    private bool isIdleHeld;
    private readonly HashSet<SceneObject> busyActors = [];
    private bool isMouseDown, sawTwoTouches;

    public StateType gameState { get; protected set; } = StateType.Game;

    /// <summary>The lethal action has begun, or a skip was taken.</summary>
    public bool IsDying { get; private set; }

    public bool HasSkipSolution => WaitPlaySkipProcess() != null;

    protected bool TakesInput => gameState == StateType.Game;

    protected static AudioManager audio_instance => AudioManager.Instance;

    protected override void OnStart()
    {
        if (AllController.IfPresent is { } director)
        {
            director.GameStateChangeEvent += HandleGameStateChangeEvent;
            director.ShowSuccessfulKeyEvent += HandleShowSuccessfulKeyEvent;
            director.ShowSuccessfulProcessEvent += HandleSkipRequest;
        }
        GameData.Instance.GameDataChangeEvent += HandleGameDataChangeEvent;
        HandleGameDataChangeEvent(GameDataType.Sound);
        HandleGameDataChangeEvent(GameDataType.Music);
        HandleGameDataChangeEvent(GameDataType.Shake);

        itemTrans_fixPos_list.AddRange(itemTrans_canMove_list.Select(item => item.Position));
        Run(WaitSetSoundAndBgm());
        QV_Breathe();
        if (isNeedScaleBg) ChangeBgScale();
        UpdateDeathBloodAction();
    }

    protected override void OnDisable()
    {
        if (AllController.IfPresent is { } director)
        {
            director.GameStateChangeEvent -= HandleGameStateChangeEvent;
            director.ShowSuccessfulKeyEvent -= HandleShowSuccessfulKeyEvent;
            director.ShowSuccessfulProcessEvent -= HandleSkipRequest;
        }
        GameData.IfPresent?.GameDataChangeEvent -= HandleGameDataChangeEvent;
        Engine.Shared.GetOrMake<LoopChannels>().Leave(this);
    }

    protected override IEnumerable<string> DataFaults() => DropFaults().Concat(sourBornTransArray.Length is < 1 or > 3
        ? ["sourBornTransArray needs one to three points"]
        : []);

    protected virtual IEnumerable<string> DropFaults()
    {
        if (itemTrans_tarTrans_list.Count < itemTrans_canMove_list.Count || item_canDown_range.Count < itemTrans_canMove_list.Count)
            yield return "every item needs a target and a radius";
    }

    /// <summary>
    /// Runs once at the end of start-up. Clips marked <see cref="BloodyAttribute"/> and a tag's
    /// <c>hasBloodAnimaIndexes</c> already get their build's ending; this is for a level that must do more.
    /// </summary>
    protected virtual void UpdateDeathBloodAction() { }

    /// <summary>The ending of a clip's name that asks for a blood variant: none for red.</summary>
    internal static string SuffixOf(BloodVariant variant) => variant switch
    {
        BloodVariant.Black => Blood_Black_Str,
        BloodVariant.None => Blood_No_Str,
        _ => "",
    };

    protected virtual void HandleGameStateChangeEvent(StateType type) => gameState = type;

    protected virtual void HandleGameDataChangeEvent(GameDataType type)
    {
        if (type == GameDataType.Sound) isCanPlaySound = GameData.Instance.IsCanPlaySounEffect;
        if (type == GameDataType.Music) isCanPlayMusic = GameData.Instance.IsCanPlayBgm;
        if (type == GameDataType.Shake) isCanShake = GameData.Instance.IsCanShake;
    }

    // Input

    protected override void OnFrame()
    {
        GetMouseEvent();
        if (idleRound == null || isIdleHeld) return;
        isIdleHeld = true;
        idling = Restart(idleRound());
    }

    protected void GetMouseEvent()
    {
        var pointer = Engine.Pointer;
        if (pointer.TouchCount > 1) return;
        if (pointer.WentDown)
        {
            (touchStartPos, isMouseDown) = (pointer.Position, true);
            HandleTouchOrMouseBegin();
        }
        else if (pointer.WentUp)
        {
            (touchStartPos, isMouseDown) = (pointer.Position, false);
            HandleTouchOrMouseOver();
            currentItemHoldOnTrans = null;
        }
        else if (pointer.IsHeld && isMouseDown)
        {
            HandleTouchOrMouseOn(pointer.Position);
        }
    }

    /// <summary>A reader of taps alone, for fingers: it has no hold, and a second finger calls the release off.</summary>
    protected void GetTouchEvent()
    {
        var pointer = Engine.Pointer;
        sawTwoTouches |= pointer.TouchCount > 1;
        if (pointer.IsHeld) touchStartPos = pointer.Position;
        if (pointer.WentDown && pointer.TouchCount == 1) HandleTouchOrMouseBegin();
        if (pointer.WentUp && !sawTwoTouches) HandleTouchOrMouseOver();
        sawTwoTouches &= pointer.TouchCount > 0;
    }

    protected virtual void HandleTouchOrMouseBegin()
    {
        if (TakesInput && Cast(touchStartPos, Layer.Item) is { } hit) PickUp(hit);
    }

    protected virtual void HandleTouchOrMouseOn(Vector2 mouseVec)
    {
        if (TakesInput && currentItemHoldOnTrans is { } item && Cast(mouseVec, Layer.Bg) is { } hit) Carry(item, hit.Point);
    }

    /// <summary>The drop rule. Whatever an override does, nothing is held afterwards.</summary>
    protected virtual void HandleTouchOrMouseOver()
    {
        if (LetGo() is not { } item || IndexOf(item) is not (>= 0 and int index)) return;
        if (Vector3.Distance(item.Position, Target(index).Position) <= item_canDown_range[index])
        {
            item.Position = Target(index).Position;
            LaySuccess(index);
        }
        else
        {
            QV_BreatheEffectAdd(item);
            item.Position = Home(index);
        }
    }

    /// <summary>
    /// What lies under a screen pixel, in this level only: its neighbour may be on screen too. Things count only inside
    /// the level's frame, where they can be seen; the surface that items are dragged over reaches past it.
    /// </summary>
    protected Hit? Cast(Vector2 pixel, Layer layer) => Engine.Physics.Cast(pixel, layer, within: Object, clipped: layer != Layer.Bg);

    protected void PickUp(Hit hit)
    {
        currentItemHoldOnTrans = hit.Object;
        ShowOrHideGuideTrans(false);
        QV_BreatheEffectRemove(hit.Object);
        Lift(hit.Object, HeldLift);
        Carry(hit.Object, hit.Point);
    }

    /// <summary>The first steps of every release: gives the held item, lowered again, or none.</summary>
    protected SceneObject? LetGo()
    {
        if (!TakesInput || currentItemHoldOnTrans is not { } item) return null;
        ShowOrHideGuideTrans(true);
        QV_tempBreatheEffectTrans = item;
        Lift(item, -HeldLift);
        return item;
    }

    protected virtual void Lift(SceneObject item, int orders) => item.Get<Renderer>()?.Order += orders;

    protected virtual void Carry(SceneObject item, Vector3 point) => item.Position = point;

    // What the drop rule and the actors' relays report

    protected virtual void LaySuccess(int successIndex) { }

    protected internal virtual void ClickSth(SceneObject trans) => QV_BreatheEffectRemove(trans);

    protected internal virtual void HandleCollision(SceneObject reporter, SceneObject touched) => ShowOrHideGuideTrans(true);

    protected internal virtual void AniComplete(SceneObject trans) { }

    protected internal virtual void ArriveLeft_FixAI(SceneObject trans) { }

    protected internal virtual void ArriveRight_FixAI(SceneObject trans) { }

    protected internal virtual void AIChangeAni(string aniName) { }

    // The cast's business

    /// <summary>
    /// Makes <paramref name="round"/> the cast's endless business, started by name from the per-frame step. A round
    /// ends with <see cref="IdleAgain"/>, and the next begins on the frame after; one that leads to the death does not.
    /// </summary>
    protected void RepeatIdle(Func<IEnumerable<Wait>> round) => (idleRound, isIdleHeld) = (round, false);

    /// <summary>The round is over, or a reaction that paused it is: the next round starts on the next frame.</summary>
    protected void IdleAgain() => isIdleHeld = false;

    /// <summary>Ends the round at once, for a reaction, and starts none until <see cref="IdleAgain"/>.</summary>
    protected void PauseIdle()
    {
        isIdleHeld = true;
        idling?.Stop();
    }

    /// <summary>An actor is busy while a reaction of its own plays, and takes no other until it is free again.</summary>
    protected void Busy(Component actor, bool busy = true)
    {
        if (busy) busyActors.Add(actor.Object);
        else busyActors.Remove(actor.Object);
    }

    protected void Free(Component actor) => Busy(actor, false);

    protected bool IsBusy(Component actor) => busyActors.Contains(actor.Object);

    // Items

    protected SceneObject Item(int index) => itemTrans_canMove_list[index];

    protected SceneObject Target(int index) => itemTrans_tarTrans_list[index];

    /// <summary>Where an item lay at start-up.</summary>
    protected Vector3 Home(int index) => itemTrans_fixPos_list[index];

    /// <summary>An object's index among the items, or -1.</summary>
    protected int IndexOf(SceneObject? item) => item == null ? -1 : itemTrans_canMove_list.IndexOf(item);

    protected bool IsHolding(int index) => currentItemHoldOnTrans == Item(index);

    /// <summary>
    /// Shows an item at its start position and puts it back among the highlights. With a <see cref="HandOff"/> it is drawn
    /// there once no actor shows it any more.
    /// </summary>
    protected void RestoreItem(int index)
    {
        var item = Item(index);
        bool wasAway = !item.Active || Vector3.Distance(item.Position, Home(index)) > AwayFromHome;
        item.Position = Home(index);
        item.Get<HandOff>()?.Return();
        item.Show();
        // An item that an actor's prop stands for puffs in when the prop lets go of it.
        if (wasAway && item.Get<HandOff>() is not { IsHeld: true }) PuffIn(item);
        QV_BreatheEffectAdd(item);
    }

    /// <summary>A puff the size of the item over it, which says that it has just come back there.</summary>
    internal static void PuffIn(SceneObject item)
    {
        var level = item.FirstAbove<LevelBase>();
        if (level == null) return;
        var bounds = item.Get<Renderer>()?.WorldBounds;
        float width = bounds is { } area ? Math.Max(area.Size.X, area.Size.Y) : 1;
        var puff = level.Engine.Resources.Load<Template>(HomePuffPath).Instantiate(level.Object, level.Object.ToLocal(item.Position));
        puff.LocalScale = new Vector3(Math.Clamp(1.1f * width / PuffWidth, 0.25f, 1) / level.Object.Scale.X);
        puff.DestroyAfter(1);
    }

    /// <summary>
    /// An actor takes the item. With a <see cref="HandOff"/> it stays where it is, out of the player's reach, and hides
    /// on the frame that the actor's prop of it appears; without one it hides at once.
    /// </summary>
    protected void GiveAway(int index)
    {
        var item = Item(index);
        if (item.Get<HandOff>() is not { } handOff)
        {
            item.Hide();
            return;
        }
        handOff.Leave();
    }

    /// <summary>Switches an object's collider: whether it can be picked up, tapped and touched.</summary>
    protected static void SetTouchable(SceneObject thing, bool touchable) => thing.Require<BoxCollider>().Enabled = touchable;

    protected void QV_BreatheEffectAdd(SceneObject? trans) => QV_breatheEffectController.AddBreatheEffect(trans);

    protected void QV_BreatheEffectRemove(SceneObject? trans) => QV_breatheEffectController.RemoveBreatheEffect(trans);

    // Hint, skip and death

    /// <summary>A tip was granted: the level points the way, as a rule with <see cref="ShowGuide"/>.</summary>
    protected abstract void HandleShowSuccessfulKeyEvent();

    /// <summary>Has the hand drag <paramref name="start"/> to <paramref name="end"/>, over and over.</summary>
    protected void ShowGuide(SceneObject start, SceneObject end, float offsetX = 0, float offsetY = -0.5f,
        SceneObject? texture = null) =>
        NewGuide().SetTextureAndStartPlay(start, end, offsetX, offsetY, texture);

    protected QV_GuideEffect NewGuide()
    {
        RemoveGuide();
        return _qvGuideEffect = Engine.Resources.Load<Template>(GuidePath).Instantiate(Object, Vector3.Zero).Require<QV_GuideEffect>();
    }

    protected virtual void ShowOrHideGuideTrans(bool isShow)
    {
        audio_instance.PlayShake(HapticTypes.Selection);
        _qvGuideEffect?.SetActiveGuide(isShow);
    }

    /// <summary>Marks the start of the lethal action: the buttons and the hint go, and no skip is taken from here on.</summary>
    protected virtual void DestroyGuideObj()
    {
        IsDying = true;
        OverPanel.instance.HideOrShowBtnList(false, false);
        RemoveGuide();
    }

    protected virtual void ExcuteSkip()
    {
        gameState = StateType.Over;
        DestroyGuideObj();
        if (WaitPlaySkipProcess() is { } solution) RunByName(solution);
    }

    /// <summary>How the level solves itself after a skip; none if it cannot.</summary>
    protected virtual IEnumerable<Wait>? WaitPlaySkipProcess() => null;

    /// <summary>The usual opening of a skip solution: after a pause the item glides to the place.</summary>
    protected IEnumerable<Wait> GlideForSkip(SceneObject item, SceneObject place)
    {
        yield return Seconds(pauseTimeBeforeSkip);
        item.MoveTo(place.Position, moveTimeWhenSkip);
        yield return Seconds(moveTimeWhenSkip);
    }

    /// <summary>Shows a burst of blood in this build's colour, if it has any.</summary>
    protected static void ShowBlood(SceneObject burst)
    {
        var colour = GameData.Instance.BloodTint;
        foreach (var particles in burst.AllBelow<Particles>(inactiveToo: true)) particles.StartColour = colour;
        burst.Active = colour.A > 0;
    }

    /// <summary>The last step of a death. <paramref name="delay"/> is when a second soul starts to grow.</summary>
    protected void HandOverSoul(float delay = 0)
    {
        IsDying = true;
        DeadManager.Instance.BornSoul_new(sourBornTransArray, Object, delay);
    }

    // Sound. A level names the entries of its two sound lists with enums, by place or by key.

    /// <summary>Runs just after the level's music is set; the place to start ambient loops.</summary>
    protected virtual void PlayCircleSoundWaitSomeTime() { }

    protected void PlaySound(Enum soundIndex, float soundValue = 1)
    {
        if (Entry(soundClipList, soundIndex) is { } clip) audio_instance.PlaySoundEffect_ByClip(clip, soundValue);
    }

    protected void PlaySoundCircle(int audioIndex, Enum sound_circleIndex, float soundValue = 1)
    {
        if (Entry(soundCircleClipList, sound_circleIndex) is { } clip)
            Engine.Shared.GetOrMake<LoopChannels>().Play(this, audioIndex, clip, soundValue);
    }

    protected void SoundCircleController(int audioIndex, bool isPlayOrPause) =>
        Engine.Shared.GetOrMake<LoopChannels>().Switch(this, audioIndex, isPlayOrPause);

    /// <summary>Starts or resumes the level's one repeated sound. An earlier repetition that is still waiting is ended.</summary>
    protected void RepeatSound(float everySeconds, Enum soundIndex, float soundValue = 1)
    {
        repetition?.Stop();
        isCirclePlaySound = true;
        repetition = Run(WaitFixTimeCirclePlaySound(everySeconds, soundIndex, soundValue));
    }

    /// <summary>Repeats a sound for as long as <see cref="isCirclePlaySound"/> is set.</summary>
    protected IEnumerable<Wait> WaitFixTimeCirclePlaySound(float fixTime, Enum soundIndex, float soundValue = 1)
    {
        while (isCirclePlaySound)
        {
            yield return Seconds(fixTime);
            if (isCirclePlaySound) PlaySound(soundIndex, soundValue);
        }
    }

    /// <summary>An index beyond the list plays nothing, and is logged so that the level's takes fail.</summary>
    protected AudioClip? Entry(NamedList<AudioClip> clips, Enum index)
    {
        var clip = clips.Find(index);
        if (clip == null) Engine.Log.Error($"{Object.Name} has no sound for {index}");
        return clip;
    }

    private IEnumerable<Wait> WaitSetSoundAndBgm()
    {
        yield return Seconds(0.2f);
        if (bgClicp != null) audio_instance.ChangeBGM_New(bgClicp, true, BgVolum);
        else audio_instance.BackMusicController(false);
        PlayCircleSoundWaitSomeTime();
    }

    private void HandleSkipRequest()
    {
        if (!IsDying) ExcuteSkip();
    }

    private void RemoveGuide()
    {
        _qvGuideEffect?.Object.Destroy();
        _qvGuideEffect = null;
    }

    private void QV_Breathe()
    {
        foreach (var item in BreatheEffects) item.Add<QV_BreatheEffect>();
        QV_breatheEffectController = Object.Add<QV_BreatheEffectController>();
    }

    /// <summary>Widens the surfaces that items are dragged over, while what stands on them keeps its size.</summary>
    private void ChangeBgScale()
    {
        foreach (var surface in Object.Children[0].Children.Where(child => child.Layer == Layer.Bg))
        {
            surface.LocalScale *= new Vector3(2.5f, 2.5f, 1);
            foreach (var child in surface.Children) child.LocalScale *= new Vector3(0.4f, 0.4f, 1);
        }
    }
}
