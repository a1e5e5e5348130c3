using Mishap.Platform.Outside;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>The saved half of <see cref="GameData"/>. Each setter writes its whole record to the store at once.</summary>
public abstract class PlayerState : Service<GameData>
{
    private const int LevelInPlaceOfNone = 24, FullSoulRound = 3;

    /// <summary>The number of skins, and of weapons.</summary>
    [SceneData] public int allSkinNum = 5;

    private MainRecord main = null!;
    private SelectionRecord selection = null!;
    private MusicRecord music = null!;
    private ConsentRecord consent = null!;
    private GroupRecord group = null!;
    private UnlockList skins = null!, weapons = null!;
    private StoredInt boxSkinId = null!, specialBoxNum = null!, nineThreeNum = null!, arriveOverNum = null!, playGameNum = null!,
        currentSavePeopleNum = null!, over_progress_item6_num = null!;
    private int isFirstPlayGame;

    public delegate void GameDataChangeHandle(GameDataType type);

    /// <summary>Raised after the change has been saved.</summary>
    public event GameDataChangeHandle? GameDataChangeEvent;

    /// <summary>The level number, from 1. It grows without end, while the order of play wraps round.</summary>
    public int LevelID
    {
        get => main.levelId;
        set
        {
            main.levelId = value < 1 ? LevelInPlaceOfNone : value;
            main.SaveGameMainData();
        }
    }

    /// <summary>
    /// The coins. Wider than the stored integer, so that adding to a full purse stops at the top and never wraps.
    /// </summary>
    public long CoinAllNum
    {
        get => main.coinAllNum;
        set
        {
            main.coinAllNum = int.CreateSaturating(value);
            main.SaveGameMainData();
            TriggerGameDataChangeEvent(GameDataType.Diamond);
        }
    }

    /// <summary>The souls on the old flow's bar.</summary>
    public int SavePeopleAllNum
    {
        get => main.savePeopleAllNum;
        set
        {
            main.savePeopleAllNum = value;
            main.SaveGameMainData();
        }
    }

    public int BonusLevelId
    {
        get => main.bonusLevelId;
        set
        {
            main.bonusLevelId = value;
            main.SaveGameMainData();
        }
    }

    public int IsNextLevelBonus
    {
        get => main.isNextLevelBonus;
        set
        {
            main.isNextLevelBonus = value;
            main.SaveGameMainData();
        }
    }

    /// <summary>The shop index of the skin in use.</summary>
    public int CurrentClothId
    {
        get => selection.currentClothId;
        set
        {
            selection.currentClothId = Math.Min(value, allSkinNum - 1);
            selection.SaveSelectSkinData();
        }
    }

    /// <summary>The shop index of the weapon in use.</summary>
    public int CurrentTailId
    {
        get => selection.currentTailId;
        set
        {
            selection.currentTailId = Math.Min(value, allSkinNum - 1);
            selection.SaveSelectSkinData();
        }
    }

    /// <summary>1 for each skin that is unlocked. A change to the list is saved by setting it again.</summary>
    public List<int> Cloth_lock_list { get => AnalysisClothLockData(allSkinNum); set => skins.Save(value); }

    /// <summary>1 for each weapon that is unlocked. A change to the list is saved by setting it again.</summary>
    public List<int> Tail_lock_list { get => AnalysisRopeLockData(allSkinNum); set => weapons.Save(value); }

    public bool IsCanPlayBgm
    {
        get => music.isCanPlayBgm;
        set
        {
            music.isCanPlayBgm = value;
            music.SaveMusicData();
            TriggerGameDataChangeEvent(GameDataType.Music);
        }
    }

    public bool IsCanPlaySounEffect
    {
        get => music.isCanPlaySounEffect;
        set
        {
            music.isCanPlaySounEffect = value;
            music.SaveMusicData();
            TriggerGameDataChangeEvent(GameDataType.Sound);
        }
    }

    public bool IsCanShake
    {
        get => music.isCanShake;
        set
        {
            music.isCanShake = value;
            music.SaveMusicData();
            TriggerGameDataChangeEvent(GameDataType.Shake);
        }
    }

    /// <summary>The grouped flow's group of six levels, from 0.</summary>
    public int New_UI_LevelBig_Num
    {
        get => group.new_ui_levelBig_num;
        set
        {
            group.new_ui_levelBig_num = value;
            group.SaveNewUILevelRelative();
        }
    }

    /// <summary>The levels completed in that group.</summary>
    public int CurrentAcrossNewUILevelNum
    {
        get => group.currentAcrossNewUILevelNum;
        set
        {
            group.currentAcrossNewUILevelNum = value;
            group.SaveNewUILevelRelative();
        }
    }

    /// <summary>The ghost heads collected. They reach the store only with the next change of the group or its step.</summary>
    public int CurrentCollectGostNum { get => group.currentCollectGostNum; set => group.currentCollectGostNum = value; }

    /// <summary>The souls of the old flow's running round.</summary>
    public int CurrentSavePeopleNum { get => currentSavePeopleNum.Value; set => currentSavePeopleNum.Value = value; }

    /// <summary>How often the old flow's end panel was reached.</summary>
    public int ArriveOverNum { get => arriveOverNum.Value; set => arriveOverNum.Value = value; }

    /// <summary>How often the old flow's six-node bar was filled.</summary>
    public int Over_Progress_Item6_Num { get => over_progress_item6_num.Value; set => over_progress_item6_num.Value = value; }

    /// <summary>The colour of the bonus box: an index into <see cref="MyTool.BoxSkinNameArray"/>.</summary>
    public int BoxSkinID { get => boxSkinId.Value; set => boxSkinId.Value = value; }

    /// <summary>Counts the visits to the bonus level's boxes, from 1.</summary>
    public int SpecialBoxNum { get => specialBoxNum.Value; set => specialBoxNum.Value = value; }

    /// <summary>Counts the visits to the nine boxes, from 1.</summary>
    public int NineThreeNum { get => nineThreeNum.Value; set => nineThreeNum.Value = value; }

    /// <summary>0 until the loading screen has sent the player into the first level.</summary>
    public int PlayGameNum { get => playGameNum.Value; set => playGameNum.Value = value; }

    /// <summary>Whatever is set, the next launch reads 1.</summary>
    public int IsFirstPlayGame
    {
        get => isFirstPlayGame;
        set
        {
            isFirstPlayGame = value;
            Engine.Store.SetInt(StringManager.FirstPlayGame, 1);
        }
    }

    /// <summary>The agreement on the game's own privacy pages. Giving it for the first time grants both consents.</summary>
    public bool IsAleadyAgree
    {
        get => consent.isAleadyAagree;
        set
        {
            Engine.TimeScale = 1;
            if (value && !consent.isAleadyAagree) consent.isAnalyticsOKAllow = consent.isADSAllow = true;
            consent.isAleadyAagree = value;
            consent.SaveGDPRInfo();
            if (!consent.isAnalyticsOKAllow) OutsideServices.Current.Attribution.ForgetMe();
        }
    }

    public bool IsAnalyticsAllow
    {
        get => consent.isAnalyticsOKAllow;
        set
        {
            consent.isAnalyticsOKAllow = value;
            consent.SaveGDPRInfo();
        }
    }

    public bool IsADAllow
    {
        get => consent.isADSAllow;
        set
        {
            consent.isADSAllow = value;
            consent.SaveGDPRInfo();
        }
    }

    public LoginRecord Logins => field ??= new LoginRecord(Engine.Store);
    public ItemCounters ItemCounters => field ??= new ItemCounters(Engine.Store);

    internal OfferRecord Offers { get; private set; } = null!;

    public List<int> AnalysisClothLockData(int num) => skins.Load(num);

    public List<int> AnalysisRopeLockData(int num) => weapons.Load(num);

    public void SaveClothLockListData() => skins.Save(Cloth_lock_list);

    public void SaveTailLockListData() => weapons.Save(Tail_lock_list);

    public void TriggerGameDataChangeEvent(GameDataType type) => GameDataChangeEvent?.Invoke(type);

    public void DeleteAllData() => Engine.Store.DeleteAll();

    protected void Init(int firstCoins)
    {
        var store = Engine.Store;
        (main, selection, music, consent, group, Offers) = (new(store), new(store), new(store), new(store), new(store), new(store));
        main.AnalysisGameMainData(firstCoins, Engine.Log.Error);
        selection.AnaysisCurrentSelectSkinData(allSkinNum);
        music.AnalysisMusicData(Engine.Log.Error);
        Offers.AnalysisLastProgressSkin();
        consent.AnalysiticsGDPRInfo();
        group.AnalysisNewUILevelRelative();

        isFirstPlayGame = store.GetInt(StringManager.FirstPlayGame);
        currentSavePeopleNum = new(store, StringManager.CurrentSaveNum, min: 0, max: FullSoulRound - 1);
        over_progress_item6_num = new(store, StringManager.ProgressItem6);
        boxSkinId = new(store, StringManager.BoxId, min: 0, max: MyTool.BoxSkinNameArray.Count - 1);
        specialBoxNum = new(store, StringManager.SpecialBoxNum, fallback: 1);
        nineThreeNum = new(store, StringManager.NineThree, fallback: 1);
        arriveOverNum = new(store, StringManager.ArriverOverNum);
        playGameNum = new(store, StringManager.PlayGameNum);
        (skins, weapons) = (new(store, StringManager.ClothLockedInfoID), new(store, StringManager.TailLockedInfoID));
    }
}
