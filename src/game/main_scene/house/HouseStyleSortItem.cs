using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>The next upgrade of one corner of the room.</summary>
public sealed class HouseStyleSortItem : OfferCell
{
    private const string chineseMaxStr = "最大";

    [SceneData] private Label levelText = null!;
    [SceneData] private SceneObject bg_grayTrans = null!, bg_coin_Graytrans = null!, completeMark = null!;

    /// <summary>What is on offer; nothing at the top level, and nothing before the cell is set up.</summary>
    public HouseStyleData? Upgrade { get; private set; }

    public int CurrentLevel { get; private set; }

    /// <param name="row">At the top level, the last upgrade.</param>
    public void InitSkin(int part, HouseStyleData row, Sprite? icon, int level, bool isArriveMaxLevel)
    {
        Offer(part, icon, (UnlockType)row.UnlockType, row.Price);
        (Upgrade, CurrentLevel) = (isArriveMaxLevel ? null : row, level);
        levelText.Text = !isArriveMaxLevel ? $"LV.{level}" : $"LV.{(GameData.Instance.IsChineseVersion ? chineseMaxStr : "Max")}";
        completeMark.Active = isArriveMaxLevel;
        SetLockState(isArriveMaxLevel);
    }

    /// <summary>Too few coins grey the cell at an odd level, and turn it into a video offer at an even one.</summary>
    public override void SetLockState(bool isUnlocked)
    {
        bool isShort = !isUnlocked && UnlockType == UnlockType.Coins && !IsAffordable;
        if (isShort && CurrentLevel % 2 == 0) UnlockType = UnlockType.Video;
        bg_grayTrans.Active = bg_coin_Graytrans.Active = isShort && UnlockType == UnlockType.Coins;
        base.SetLockState(isUnlocked);
    }

    public override void UpdateVedioLoadingIcon(bool isReady)
    {
        if (Upgrade == null) return;
        if (UnlockType == UnlockType.Coins && !IsAffordable) SetLockState(false);
        if (UnlockType != UnlockType.Video) return;
        base.UpdateVedioLoadingIcon(isReady);
        bg_grayTrans.Active = !isReady;
    }
}
