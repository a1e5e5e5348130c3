/*
 * Runs one layer, from its lock through filling its box to levelling up. HangPanel calls
 * InitHangItem first and Resume on each opening of the view. Coins come in through AddCoins, from
 * souls by ReceiveCoin and for time away by AddCrossTimeCoin. When the count reaches the capacity,
 * ShowFull stops the intake until OpenBoxPopup has called EmptyBox and then AfterBoxOpened.
 */
using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.MainScene;

/// <summary>One layer of the idle view: its level, and the coins that its souls have carried into its box.</summary>
public sealed class HangItem : Component
{
    [SceneData] private Image itemBg_image = null!, itemMask_image = null!;
    [SceneData] private Label layIdText = null!, levelText = null!;
    [SceneData] private SceneObject levelBadge = null!, openTrans = null!;
    [SceneData] private SoulCrew crew = null!;
    [SceneData] private BoxGauge gauge = null!;

    private HangData table = null!;
    private IReadOnlyList<SkeletonData> boxSkins = [];
    private LayerRecord record = null!;
    /// <summary>
    /// The live count. The record's copy changes only in StoreBoxCoins, and Resume reads it back
    /// from there.
    /// </summary>
    private int currBoxCoinNum;

    [SceneData] public LayerBox Box { get; private set; } = null!;
    [SceneData] public LayerLock Lock { get; private set; } = null!;
    [SceneData] public LevelUpOffer Offer { get; private set; } = null!;

    public int HangItemId { get; private set; }

    /// <summary>The box is full and waits to be opened.</summary>
    public bool IsCanClickClamCoin { get; private set; }

    public bool IsAleadyUnlocked => record.IsUnlocked;
    public int CurrentLevel => record.Level.Value;
    public int BoxMaxCoinNum_BaseLevel => Row.BoxContainerNum;
    public int CoinNumLevelUp => Row.LevelUpCoinNum;
    /// <summary>
    /// A price of 0 marks the last level, and so does a missing row for the next one.
    /// </summary>
    public bool IsArriveMaxLevel => CoinNumLevelUp == 0 || !table.m_HouseStyleDataDic.ContainsKey(CurrentLevel + 1);
    /// <summary>
    /// One way is half a circle: a TimePerCircle of 10 gives 5 seconds out and 5 back.
    /// </summary>
    public float WalkTime_once => Row.TimePerCircle * 0.5f;

    private HangLevelData Row => table.m_HouseStyleDataDic[CurrentLevel];

    public void InitHangItem(int index, Sprite? background, Sprite? mask, HangData levels, IReadOnlyList<SkeletonData> skins)
    {
        (HangItemId, itemBg_image.Sprite, itemMask_image.Sprite, table, boxSkins) = (index, background, mask, levels, skins);
        // Counts the rows from 0 up to the first gap. Keys 0, 1, 2 and 4 give 3, so the saved
        // level is held to 2 at most and its row exists.
        int soundLevels = Enumerable.Range(0, int.MaxValue).TakeWhile(table.m_HouseStyleDataDic.ContainsKey).Count();
        record = new LayerRecord(Engine.Store, index, soundLevels, skins.Count);
        layIdText.Text = $"{index + 1}";
        Box.ChangeBoxSkin(skins[record.BoxSkin.Value]);
        if (IsAleadyUnlocked) UpdateCurrentLevelShow();
        else Lock.Show(table.UnlockCoinNum);
    }

    /// <summary>Takes up work as the view opens, with the stored coins and those for the time away.</summary>
    public void Resume()
    {
        if (!IsAleadyUnlocked) return;
        currBoxCoinNum = record.BoxCoins.Value;
        Box.Object.Show();
        crew.StartWork(Row.SoulNum, record.SoulSkin.Value);
        // Must come before the coins are added: it clears the full flag, at which AddCoins would
        // turn back.
        ShowFilling(boxSeconds: 0);
        // Runs even when no time has passed, because AddCoins is also what finds a stored box to
        // be full and shows it so.
        AddCrossTimeCoin();
    }

    public void AddCrossTimeCoin()
    {
        if (IsAleadyUnlocked) AddCoins(ChangeOfflineToCoinNumBaseLevel(), boxSeconds: 0);
    }

    public void StoreBoxCoins() => record.BoxCoins.Value = currBoxCoinNum;

    public void UnlockCurrentLayer()
    {
        record.Unlock();
        Lock.Hide();
        Box.ChangeBoxSkin(boxSkins[0]);
        Box.Object.Show();
        Box.Object.Collapse();
        Box.PlayBoxUpEffect();
        UpdateCurrentLevelShow();
        crew.Welcome(Row.SoulNum, record.SoulSkin.Value);
        ShowFilling(boxSeconds: 0.2f);
    }

    public void OnLevelUp()
    {
        // Read before the level rises, since UpdateCurrentLevelShow has the offer judge the step
        // after this one.
        var kind = Offer.Kind;
        record.Level.Value++;
        UpdateCurrentLevelShow();
        levelBadge.Bump();
        // Adds souls only if the new row asks for more than there are; otherwise nobody is hired.
        crew.Welcome(Row.SoulNum, record.SoulSkin.Value);
        if (kind == LevelUpKind.TripTime)
        {
            record.SoulSkin.Value = int.Min(record.SoulSkin.Value + 1, LayerRecord.SoulSkinCount);
            crew.Promote(record.SoulSkin.Value);
        }
        else if (kind == LevelUpKind.Capacity)
        {
            // Stays on the last skin once they run out: with 3 skins the index stops at 2.
            record.BoxSkin.Value = int.Min(record.BoxSkin.Value + 1, boxSkins.Count - 1);
            Box.ChangeBoxSkin(boxSkins[record.BoxSkin.Value]);
            Box.PlayBoxUpEffect();
            Box.BoxAniControl(BoxState.Idle);
            gauge.FlashCapacity();
        }
    }

    public void ReceiveCoin()
    {
        // Souls go on walking, unseen, while the box is full, so their coins have to be turned
        // away here.
        if (IsCanClickClamCoin) return;
        Box.BoxAniControl(BoxState.CoinBounce);
        gauge.PopCoins(Row.CoinValuePerCircle);
        AddCoins(Row.CoinValuePerCircle, boxSeconds: 0.7f);
    }

    public void HideOpenMarker() => openTrans.Hide();

    /// <summary>The coins are the player's now, though the box looks full until <see cref="AfterBoxOpened"/>.</summary>
    public void EmptyBox() => currBoxCoinNum = 0;

    public void AfterBoxOpened() => ShowFilling(boxSeconds: 0.15f);

    /// <summary>
    /// Counts whole trips only: 3 souls with 5 coins each, away for 125 s at 10 s a circle, make 3
    /// * 5 * 12 = 180. A clock that was set back counts as no time, and a circle of 0 would divide
    /// by zero. The product is a long, as a long absence can exceed an int.
    /// </summary>
    private long ChangeOfflineToCoinNumBaseLevel() => Row.TimePerCircle <= 0
        ? 0
        : (long)Row.SoulNum * Row.CoinValuePerCircle * (int.Max(MyTool.CrossSecondNum(), 0) / Row.TimePerCircle);

    private void AddCoins(long coins, float boxSeconds)
    {
        if (IsCanClickClamCoin) return;
        // The sum is capped while it is still a long, so the cast back to int fits. With 95 coins
        // and room for 100, a gift of 10 leaves 100 and the rest is lost. The cap is also why the
        // test for equality below is enough.
        currBoxCoinNum = (int)long.Min(currBoxCoinNum + coins, BoxMaxCoinNum_BaseLevel);
        gauge.ShowCount(currBoxCoinNum, BoxMaxCoinNum_BaseLevel);
        if (currBoxCoinNum == BoxMaxCoinNum_BaseLevel) ShowFull(boxSeconds);
    }

    private void UpdateCurrentLevelShow()
    {
        levelBadge.Show();
        levelText.Text = $"Lv {CurrentLevel + 1}";
        gauge.ShowCount(currBoxCoinNum, BoxMaxCoinNum_BaseLevel);
        Offer.Object.Active = !IsArriveMaxLevel;
        if (!IsArriveMaxLevel) Offer.JudgeWhatChangeWhenLevelUp(Row, table.m_HouseStyleDataDic[CurrentLevel + 1]);
    }

    private void ShowFilling(float boxSeconds)
    {
        IsCanClickClamCoin = false;
        Box.GoHome(boxSeconds);
        Box.BoxAniControl(BoxState.Idle);
        crew.ControlAllSoulScale(1);
        openTrans.Hide();
        gauge.Object.PopIn();
        // Brings back the offer that ShowFull hid, unless the layer is at its last level, and
        // redraws the count, which is 0 after EmptyBox.
        UpdateCurrentLevelShow();
    }

    private void ShowFull(float boxSeconds)
    {
        // From here on AddCoins and ReceiveCoin do nothing, until ShowFilling clears the flag.
        IsCanClickClamCoin = true;
        Box.GoToClaimPlace(boxSeconds);
        Box.BoxAniControl(BoxState.Full);
        crew.ControlAllSoulScale(0);
        openTrans.PopIn();
        gauge.Object.Hide();
        Offer.Object.Hide();
    }
}
