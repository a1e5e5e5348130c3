/*
 * Builds the column of layers and turns clicks into unlocks, level-ups and opened boxes. OnEnable
 * starts WaitResumeLayers, which makes the missing layers, resumes them all and then sets
 * isAtWork. From then on pausing and closing store the boxes together with a time stamp, from
 * which the coins for the time away are worked out later. The list keeps one hidden layer at its
 * end, and JudgeIsAllCurrentLayerBeUnlocked lengthens it once the layers before that one are
 * unlocked.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.MainScene;

/// <summary>The idle view: a column of layers to unlock and raise, whose boxes go on filling while the player is away.</summary>
public sealed class HangPanel : UIBase
{
    /// <summary>
    /// Four at first means three in sight and the hidden one.
    /// </summary>
    private const int FirstLayerCount = 4, BackgroundCount = 4;

    [SceneData] private Atlas atlas_hang = null!;

    /// <summary>A hidden layer in the scrolling list.</summary>
    [SceneData] private SceneObject layerPrefab = null!;
    [SceneData] private SceneObject itemParentTrans = null!;
    [SceneData] private List<SkeletonData> boxSkeDataAssetList = null!;
    [SceneData] private OpenBoxPopup popPanelTrans = null!;
    [SceneData] private MenuVideos videos = null!;
    [SceneData] private Till till = null!;
    [SceneData] private AudioSource music = null!;

    /// <summary>The last is not shown: it waits for all the others to be unlocked.</summary>
    private readonly List<HangItem> hangItemList = [];
    /// <summary>
    /// The last answer about videos is kept, so that the locks can be redrawn when the player's
    /// money changes without asking again.
    /// </summary>
    private bool isCanPlayVedio = true, isPaused;

    /// <summary>The layers have been given their coins for the time away, so a new time stamp loses nothing.</summary>
    private bool isAtWork;

    private static GameData Data => GameData.Instance;

    public void OnClickBackBtn()
    {
        Feedback.Click();
        UIManager_2.Instance?.ShowHangOrHide(false);
    }

    public void OnClickUnlockLayerBtn(HangItem layer)
    {
        // While a video is pending a second click is refused, so it can neither ask for another
        // video nor spend coins on a layer about to be unlocked.
        if (layer.IsAleadyUnlocked || videos.IsPending) return;
        Feedback.Click();
        if (layer.Lock.IsAffordable)
        {
            CoinLedger.Instance.Spend(layer.Lock.UnLockCoinNum);
            Unlock(layer);
        }
        else videos.Request(CallBackType.Vedio_UnlockHang, Placement.HellUnlock, () => Unlock(layer));
    }

    public void OnClickUpLevelBtn(HangItem layer)
    {
        // The order matters: a layer at its last level is turned away before Charge is reached.
        if (layer.IsArriveMaxLevel || !till.Charge(layer.CoinNumLevelUp, layer.Offer.NoticePlace)) return;
        Feedback.Click();
        layer.OnLevelUp();
        // OnLevelUp has already raised the level, so the first raise of a layer reports 1.
        Report(EventCode.Hell_Upgrade, layer.CurrentLevel);
        videos.JudgeIsCanPlayVedio();
    }

    public void OnClickOpenBoxBtn(HangItem layer)
    {
        // The pop-up holds a single layer, so a second box has to wait until it has closed.
        if (!layer.IsCanClickClamCoin || popPanelTrans.Object.Active) return;
        Feedback.Click();
        popPanelTrans.Open(layer);
    }

    /// <summary>Stores every box together with the time from which the next offline coins count.</summary>
    public void StoreProgress()
    {
        // Boxes and stamp belong together. A new stamp without the boxes would lose the coins
        // gathered since the last save, and boxes without a new stamp would be paid twice for the
        // same time.
        foreach (var layer in hangItemList) layer.StoreBoxCoins();
        MyTool.SaveCurrentTime();
    }

    protected override void OnEnable()
    {
        Data.GameDataChangeEvent += HandleGameDataChangeEvent;
        videos.Judged += ShowVideoState;
        itemParentTrans.LocalPosition = Data.LastHangContentPos;
        MusicController(Data.IsCanPlayBgm);
        Run(WaitResumeLayers());
    }

    protected override void OnDisable()
    {
        videos.Judged -= ShowVideoState;
        // Quitting while minimised keeps the stamp of the pause, whose coins have not been added yet.
        if (isAtWork && !isPaused) StoreProgress();
        // If the view closes again before the layers have resumed, nothing is stored, and the old
        // stamp still covers the whole time away.
        isAtWork = false;
        MusicController(false);
        // The data object may be gone already, and then there is nothing to unsubscribe from and
        // nowhere to keep the scroll position.
        if (GameData.IfPresent is not { } data) return;
        data.GameDataChangeEvent -= HandleGameDataChangeEvent;
        data.LastHangContentPos = itemParentTrans.LocalPosition;
    }

    protected override void OnPause(bool paused)
    {
        isPaused = paused;
        if (!isAtWork) return;
        // On return each unlocked layer is paid for the seconds since the stamp set at the pause.
        if (paused) StoreProgress();
        else hangItemList.ForEach(layer => layer.AddCrossTimeCoin());
    }

    private static void Report(EventCode code, int value) => GameBridge.Instance.sDK_Event.Mission_Custom(code, value);

    /// <summary>The layers start routines of their own, which they can do only when the whole view is shown.</summary>
    private IEnumerable<Wait> WaitResumeLayers()
    {
        yield return NextFrame;
        int stored = Engine.Store.GetInt(StringManager.CurrentLayer, FirstLayerCount);
        // The upper bound has one more for the hidden layer. With AllHangLayerNum at 6, a stored 9
        // becomes 7 and a stored 2 becomes 4.
        InitLayers(int.Min(int.Max(stored, FirstLayerCount), Data.AllHangLayerNum + 1));
        foreach (var layer in hangItemList) layer.Resume();
        isAtWork = true;
        JudgeIsAllCurrentLayerBeUnlocked();
    }

    private void InitLayers(int currentLayerCount)
    {
        // Without a row for level 0 no layer is made, because an unlocked layer looks up its row
        // at once. The list then stays empty.
        if (DataManager.m_HangDataManager.GetHouseData(0) is not { } table || !table.m_HouseStyleDataDic.ContainsKey(0)) return;
        // Starts after the layers that exist, so opening the view again makes only those that are
        // missing.
        for (int index = hangItemList.Count; index < currentLayerCount; index++)
        {
            var layer = layerPrefab.Clone().Require<HangItem>();
            // Indexes 0, 1, 2, 3 take looks 1, 2, 3, 0, and index 4 starts again at 1.
            int look = (index + 1) % BackgroundCount;
            layer.Object.Name = $"layer{index + 1}";
            layer.Object.Show();
            layer.InitHangItem(
                index, atlas_hang.Find($"item_{look}"), atlas_hang.Find($"layerMask_{look}"), table, boxSkeDataAssetList);
            hangItemList.Add(layer);
        }
        // Goes through the whole list, as the layer that was last before has to come into sight
        // when a new one follows it.
        foreach (var layer in hangItemList) layer.Object.LocalScale = layer == hangItemList[^1] ? Vector3.Zero : Vector3.One;
        videos.JudgeIsCanPlayVedio();
    }

    private void Unlock(HangItem layer)
    {
        // A video's reward arrives later, so the layer is checked again here.
        if (layer.IsAleadyUnlocked) return;
        layer.UnlockCurrentLayer();
        StoreProgress();
        Report(EventCode.Hell_Unlock, layer.HangItemId + 1);
        JudgeIsAllCurrentLayerBeUnlocked();
    }

    private void JudgeIsAllCurrentLayerBeUnlocked()
    {
        int count = hangItemList.Count;
        // Stops at AllHangLayerNum + 1 layers, the last of which stays hidden for good.
        if (count == 0 || count > Data.AllHangLayerNum || !hangItemList.SkipLast(1).All(layer => layer.IsAleadyUnlocked)) return;
        Engine.Store.SetInt(StringManager.CurrentLayer, count + 1);
        InitLayers(count + 1);
        hangItemList[^1].Resume();
        // Looks again, since the layer just revealed may already be unlocked in the store. With 4
        // layers and the first three unlocked, a fifth is made and the fourth shown; if the fourth
        // is locked, this call ends the chain.
        JudgeIsAllCurrentLayerBeUnlocked();
    }

    private void ShowVideoState(bool ready)
    {
        isCanPlayVedio = ready;
        foreach (var layer in hangItemList) layer.Lock.UpdateVedioLoadingIcon(ready);
    }

    private void HandleGameDataChangeEvent(GameDataType type)
    {
        // Whether a lock shows its price or the video depends on what the player can afford.
        if (type == GameDataType.Diamond) ShowVideoState(isCanPlayVedio);
        else if (type == GameDataType.Music) MusicController(Data.IsCanPlayBgm);
    }

    private void MusicController(bool isCanPlayBGM)
    {
        if (!isCanPlayBGM) music.Pause();
        else if (!music.IsPlaying) music.Play();
    }
}
