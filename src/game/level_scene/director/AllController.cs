using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Outside;

namespace Mishap.Game.LevelScene;

/// <summary>Directs the level scene: it places each level, owns the scene's state and takes the camera on to the next.</summary>
public sealed class AllController : Singleton<AllController>
{
    /// <summary>The old flow ends a visit with this many souls.</summary>
    public const int SoulRound = 3;

    private const int LevelBeforeRating = 4;

    [SceneData] private float cameraMoveTime = 2;

    /// <summary>Test mode: no level is ever placed.</summary>
    [SceneData] private bool isTest;
    [SceneData] private LevelSlots slots = null!;
    [SceneData] private ProgressBar bar = null!;
    [SceneData] private RewardRoute rewards = null!;

    /// <summary>The iris wipe, laid out open. It is closed at its parent's origin and a scale of 1.</summary>
    [SceneData] private SceneObject spriteRenderer_circleBg = null!;

    private readonly LevelEndAds ads = new();
    private StateType gameState = StateType.Game;
    private bool isAleadyClickSkipBtn;

    public delegate void GameStateChangeHandle(StateType state);

    public delegate void ShowSuccessfulKeyHandle();

    public event GameStateChangeHandle? GameStateChangeEvent;

    /// <summary>The player has asked for the hint.</summary>
    public event ShowSuccessfulKeyHandle? ShowSuccessfulKeyEvent;

    /// <summary>The player has asked the level to solve itself.</summary>
    public event ShowSuccessfulKeyHandle? ShowSuccessfulProcessEvent;

    /// <summary>Every write is announced, also one that changes nothing.</summary>
    public StateType GameState
    {
        get => gameState;
        set
        {
            gameState = value;
            GameStateChangeEvent?.Invoke(value);
        }
    }

    /// <summary>Whether levels come in groups of six, and not in rounds of three souls.</summary>
    public bool IsNewUISystem => Data.UIProcess_optimized != 0;

    public int CurrentSoulNum { get; set; }
    public int CurrentNewUILevelSmallNum => rewards.Group.Step;
    public RewardRoute Rewards => rewards;

    /// <summary>The level that was placed last.</summary>
    public LevelBase? CurrentLevel => slots.Current;

    /// <summary>The accident is under way or over, so that nothing is left for the player to do.</summary>
    public bool IsLevelDecided => isAleadyClickSkipBtn || CurrentLevel is { IsDying: true } || DeadManager.Instance.IsCollecting;

    public bool CanSkip => !IsLevelDecided && CurrentLevel is not { HasSkipSolution: false };

    private static GameData Data => GameData.Instance;

    /// <param name="isTipOrSkip">True for the hint, false for the skip.</param>
    public void TriggerShowSuccessful(bool isTipOrSkip)
    {
        if (isTipOrSkip) ShowSuccessfulKeyEvent?.Invoke();
        else if (CanSkip)
        {
            ShowSuccessfulProcessEvent?.Invoke();
            isAleadyClickSkipBtn = true;
        }
    }

    /// <summary>In the grouped flow the interstitial comes before the soul's flight.</summary>
    public void JudgeIsCanPlayInser() => ads.PlayThen(StartFlyProcess, Data.LevelID);

    /// <summary>The wheel, the nine boxes or the weapon offer has closed.</summary>
    public void Hide_Turn_NineThree_Weapon()
    {
        DeadManager.Instance.ForceChangeSkin();
        rewards.ReturnFromReward();
    }

    /// <summary>The skin offer has closed.</summary>
    public void Hide_Skin()
    {
        DeadManager.Instance.ForceChangeSkin();
        rewards.ReturnFromSkinOffer();
    }

    public float GetSkinProgress_Last_Current(bool isGetLast) =>
        isGetLast ? rewards.Group.SkinProgressBefore : rewards.Group.SkinProgressAfter;

    public bool Judge_3_ClickNext_Special() => rewards.Group is { IsFirst: false, Step: BigLevel.MenuStep };

    public bool Judge_3_ClickNext_FinalPrize() => rewards.Group.IsComplete;

    public bool JudgeIsCanChangeToMainScene() => rewards.Group.Step == BigLevel.MenuStep;

    public void MoveToNextLevel_New() => Run(WaitMoveToNextLevelScene());

    /// <summary>Places the next level beside this one, unless the visit ends here.</summary>
    public void BornLoadOneLevel()
    {
        bool visitEnds = IsNewUISystem ? rewards.Group.IsComplete : CurrentSoulNum >= SoulRound;
        if (!IsNewUISystem && (visitEnds || !isTest)) Data.LevelID++;
        if (visitEnds) return;

        slots.Advance();
        if (isTest) return;
        LoadOneLevel();
        GameBridge.Instance.OnClickShowBanner();
    }

    /// <summary>Ends the finished level. The stored level number is already the next one's.</summary>
    public void MoveCameraToNextPos()
    {
        int completed = Data.LevelID - 1;
        Report(EventCode.Level_complete, completed);
        GameState = StateType.Over;

        if (completed == LevelBeforeRating && OutsideServices.Current.Settings.Online)
        {
            UIManager.Instance.ShowHidePanel(nameof(RatePanel), true);
            MoveCameraToNextPos_real();
        }
        else if (completed == 1 && Data.RoomUpgrade_level1 == 1)
            LoadSceneManager.Instance.LoadSceneDirect(SceneNames.MainIndex);
        else if (!IsNewUISystem || Data.IsNextLevelSpecial)
            ads.PlayThen(MoveCameraToNextPos_real, completed, isAleadyClickSkipBtn);
        else MoveCameraToNextPos_real();
    }

    /// <summary>Slides on to the next level, or closes the iris at the end of a bonus level or a round of souls.</summary>
    public void MoveCameraToNextPos_real()
    {
        isAleadyClickSkipBtn = false;
        if (Data.IsNextLevelSpecial)
        {
            CloseIris();
            UIManager.Instance.ShowHidePanel(nameof(SpecialOverPanel), true);
        }
        else if (!IsNewUISystem && CurrentSoulNum >= SoulRound)
        {
            CurrentSoulNum = SoulRound;
            Data.CurrentSavePeopleNum = 0;
            CircleScaleSmall();
        }
        else
        {
            slots.Finished?.Enabled = false;
            Engine.Camera.Object.MoveXTo(slots.CurrentSlot.Position.X, cameraMoveTime);
            Run(WaitStopDeadGod());
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        SuitSCreen();
    }

    protected override void OnStart()
    {
        rewards.Resume();
        LoadOneLevel();
        CurrentSoulNum = Data.CurrentSavePeopleNum;
        GameBridge.Instance.CallBackEvent += ads.HandleCallBackEvent;
        Run(WaitStartEvent());
        GameBridge.Instance.OnClickShowBanner();
    }

    protected override void OnDisable()
    {
        if (GameBridge.IfPresent is not { } bridge) return;
        bridge.CallBackEvent -= ads.HandleCallBackEvent;
        bridge.OnClickHideBanner();
    }

    private static void Report(EventCode what, int level) => GameBridge.Instance.sDK_Event.Mission_Custom(what, level);

    private static void StartFlyProcess() => DeadManager.Instance.StartFlySoulGhostProcess();

    private void SuitSCreen()
    {
        var fit = new CameraFit(Engine.Screen.Y / Engine.Screen.X);
        Engine.Camera.Zoom = Engine.Screen.Y / (2 * fit.Size * Camera.PixelsPerUnit);
        bar.Fit(fit);
    }

    private void LoadOneLevel()
    {
        if (!isTest) slots.Place(Data.LevelID);
    }

    private void DestroyLevelEvent() => slots.Finished?.Object.Destroy();

    private void CircleScaleSmall()
    {
        OverPanel.instance.ingameTrans.Hide();
        CloseIris();
        OverPanel.instance.ShowOverPanel(1);
    }

    private void CloseIris()
    {
        Iris.Close(spriteRenderer_circleBg);
        DestroyLevelEvent();
    }

    private IEnumerable<Wait> WaitStartEvent()
    {
        yield return Seconds(0.5f);
        Report(EventCode.Level_start, Data.LevelID);
    }

    private IEnumerable<Wait> WaitMoveToNextLevelScene()
    {
        rewards.Close();
        BornLoadOneLevel();
        yield return Seconds(0.2f);
        MoveCameraToNextPos();
    }

    private IEnumerable<Wait> WaitStopDeadGod()
    {
        GameState = StateType.Move;
        OverPanel.instance.HideLevel_Tittle(false);
        yield return Seconds(0.8f * cameraMoveTime);

        DeadManager.Instance.Dismiss();
        GameState = StateType.Game;
        Report(EventCode.Level_start, Data.LevelID);
        yield return Seconds(1);

        DestroyLevelEvent();
        OverPanel.instance.ShowLevel_Tittle();
        yield return Seconds(5);

        OverPanel.instance.HideOrShowBtnList(true, false);
    }
}
