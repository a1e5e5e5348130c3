using Mishap.Game.Services;
using Mishap.Platform.Rendering;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>The player's saved state, and all that shapes this run: build switches, A/B values, blood and ad cool-downs.</summary>
public sealed class GameData : PlayerState
{
    private const int FirstCoins = 50, FirstCoinsOfTesters = 999999;

    private static readonly Colour RedBlood = new(1, 0, 0);
    private static readonly int[] skinId_array_chinese = [0, 17, 13, 18, 16, 14, 15, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];
    private static readonly int[] skinId_array_foreign = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 17, 13, 18, 16, 14, 15];

    /// <summary>The last level that offers its skip button.</summary>
    [SceneData] public int skipMaxLevelNum = 11;

    [SceneData] public int AllHangLayerNum = 18;

    /// <summary>Interstitials come only above this level number.</summary>
    [SceneData] public int mini_level_inser;

    [SceneData] public float Inser_cd_time = 15, RV_cd_time;

    private Profile profile = null!;
    private bool isNeedBlood, isCanPlayInserAds = true, isCanPlayRVAds = true;

    public bool isDebugVersion => profile.isDebugVersion;
    public bool IsChineseVersion => profile.IsChineseVersion;
    public bool isForVedio_Chinese => profile.isForVedio_Chinese;

    public int RewardLevel_optimized => profile.RewardLevel_optimized;
    public int RoomUpgrade_category => profile.RoomUpgrade_category;
    public int RoomUpgrade_optimized => profile.RoomUpgrade_optimized;
    public int RoomUpgrade_level1 => profile.RoomUpgrade_level1;
    public int UIProcess_optimized => profile.UIProcess_optimized;
    public int TipOrSkip_optimized { get; set; }
    public string experiment_group { get; set; } = "";

    /// <summary>In the old flow, the menu follows once the end panel has been reached this often.</summary>
    public int BackToMainPanelStandValue { get; private set; } = 2;

    /// <summary>In the old flow, the soul bar has six nodes until it has been filled this often, and nine afterwards.</summary>
    public int Over_progress_item6_num_StandValue { get; private set; } = 1;

    // What scenes tell one another. None of it is saved.
    public bool IsNextLevelSpecial { get; set; }
    public bool IsNeedPopTestBtn { get; set; }
    public bool IsGDPRUser { get; set; }
    public bool IsAleadyPrivacyPanelShow { get; set; }
    public bool IsArriveGDPRBanner { get; set; }
    public bool IsFromSetPanel { get; set; }
    public Vector3 LastHangContentPos { get; set; }

    public LevelDataManager LevelManager => DataManager.m_LevelDataManager;

    /// <summary>The number of play positions; 0 when the order of play could not be read.</summary>
    public int allNum => LevelManager.m_LevelIDDic.Count;

    /// <summary>For each shop index, the number of the skin's and the weapon's art.</summary>
    public IReadOnlyList<int> skinIDArray => IsChineseVersion ? skinId_array_chinese : skinId_array_foreign;

    /// <summary>
    /// How this build shows blood. Everything that shows blood asks this, the tint of the bursts and the choice of
    /// each death clip alike, so that forcing red in the video build reaches every level.
    /// </summary>
    public BloodVariant Blood => IsForceRedBlood || !IsChineseVersion ? BloodVariant.Red
        : isNeedBlood ? BloodVariant.Black
        : BloodVariant.None;

    /// <summary>The tint of all blood: red, black, or clear for none.</summary>
    public Colour BloodTint => Blood switch
    {
        BloodVariant.Black => Colour.Black,
        BloodVariant.None => Colour.Clear,
        _ => RedBlood,
    };

    /// <summary>In the Chinese build, black blood rather than none.</summary>
    public bool IsNeedBlood
    {
        get => isNeedBlood;
        set
        {
            isNeedBlood = value;
            Engine.Store.SetText(StringManager.ISNeedBlood, value.ToString());
        }
    }

    public bool IsForceRedBlood
    {
        get;
        set
        {
            if (field != value) Engine.Store.SetInt(StringManager.ForceRedColor, value ? 1 : 0);
            field = value;
        }
    }

    /// <summary>Clearing it starts the cool-down after an interstitial, at whose end it is set again.</summary>
    public bool IsCanPlayInserAds
    {
        get => isCanPlayInserAds;
        set
        {
            if (isCanPlayInserAds && !value) Run(WaitResetInserAdState());
            isCanPlayInserAds = value;
        }
    }

    /// <summary>Clearing it starts the cool-down after a video. That holds back interstitials, not further videos.</summary>
    public bool IsCanPlayRVAds
    {
        get => isCanPlayRVAds;
        set
        {
            if (isCanPlayRVAds && !value) Run(WaitResetRVAdState());
            isCanPlayRVAds = value;
        }
    }

    public bool IsMinLevelInserOk() => mini_level_inser < LevelID;

    /// <summary>Whether the old flow's end panel leads to the menu rather than to the next level.</summary>
    public bool JudgeIsChangeToScene2() => ArriveOverNum >= BackToMainPanelStandValue;

    /// <summary>The title of a template, in the build's language.</summary>
    public LevelData? GetLevelTittleData(int id) =>
        LevelManager.GetData(IsChineseVersion ? LevelDataManager.ChineseTitles : LevelDataManager.Titles, id);

    public void DeriveThresholds()
    {
        BackToMainPanelStandValue = RoomUpgrade_optimized != 0 ? 1 : 2;
        Over_progress_item6_num_StandValue = RewardLevel_optimized == 0 ? 1 : 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        profile = Engine.Shared.Get<Profile>();
        (TipOrSkip_optimized, experiment_group) = (profile.TipOrSkip_optimized, profile.experiment_group);
        Init(isDebugVersion ? FirstCoinsOfTesters : FirstCoins);
        isNeedBlood = !bool.TryParse(Engine.Store.GetText(StringManager.ISNeedBlood), out bool stored) || stored;

        // Asking for one row reads the whole table.
        LevelManager.GetData(LevelDataManager.Order, 1);
        GetLevelTittleData(1);
    }

    protected override void OnStart()
    {
        if (isForVedio_Chinese) IsForceRedBlood = Engine.Store.GetInt(StringManager.ForceRedColor) != 0;
        GameBridge.Instance.sDK_Event.AllLevelNum = allNum;
    }

    protected override IEnumerable<string> DataFaults() =>
        allSkinNum >= 1 && allSkinNum <= skinId_array_foreign.Length
            ? []
            : [$"allSkinNum must be 1 to {skinId_array_foreign.Length}"];

    private IEnumerable<Wait> WaitResetInserAdState()
    {
        yield return Seconds(Inser_cd_time);
        isCanPlayInserAds = true;
    }

    private IEnumerable<Wait> WaitResetRVAdState()
    {
        yield return Seconds(RV_cd_time);
        isCanPlayRVAds = true;
    }
}
