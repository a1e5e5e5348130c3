/*
 * Gives each part of the room one cell that offers its next upgrade, paid for by video or coins.
 * Furnish loads the table, dresses the room and sets up the cells, matching part ids to cell
 * positions. A purchase goes through LevelUp, which saves the new level and look, redraws the
 * cell, and then starts the timed reveal in the room. The looks in RoomState are shared by
 * purchase, reveal and recovery.
 */
using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>Decorating by upgrades: each corner of the room has a level, and each level brings a finer piece of furniture.</summary>
public sealed class UpgradeHouse : HousePanel
{
    /// <summary>All that is seen of the panel. It steps aside while a new piece arrives.</summary>
    [SceneData] private SceneObject sheet = null!;
    [SceneData] private SceneObject houseItemSortParentTrans = null!;

    private List<HouseStyleSortItem> houseSortItemList = [];
    private RoomState state = null!;

    protected override IEnumerable<OfferCell> ShownCells => houseSortItemList;

    public override void Furnish()
    {
        DataManager.m_HouseDataManager.GetData(HouseDataManager.Upgrades, 0);
        state = new RoomState(Engine.Store, Room.Kinds);
        foreach (var row in Parts.Values.SelectMany(part => part.m_default_houseStyleList)) state.Set(row);
        // The defaults are shown before the saved looks are laid over them, so a saved name
        // without a picture leaves the default piece standing.
        ShowRoomState();
        state.GetCurrentRealHouseState();
        ShowRoomState();

        houseSortItemList = houseItemSortParentTrans.AllBelow<HouseStyleSortItem>();
        // If the counts differ no cell is set up; their Upgrade stays null and clicks on them do
        // nothing more than click.
        if (Parts.Count == houseSortItemList.Count) InitHouseStyleSortItemList();
        else Engine.Log.Error("家装种类数量，UI和数据不一致");
    }

    public void OnClickLevelUpBtn(HouseStyleSortItem cell)
    {
        Feedback.Click();
        if (cell.Upgrade is not { } upgrade || Videos.IsPending) return;
        // A request that returns false falls through to OnPointEnter, as does a price that can't
        // be paid.
        if (cell.UnlockType == UnlockType.Video && RequestVideo(() => LevelUp(cell, upgrade))) return;
        if (cell.UnlockType == UnlockType.Coins && cell.IsAffordable && Till.Charge(cell)) LevelUp(cell, upgrade);
        else cell.OnPointEnter();
    }

    // An upgrade is saved the moment it is paid for, so finishing one that was cut short only means showing it.
    protected override void OnDisable()
    {
        if (sheet.Active) return;
        ShowRoomState();
        sheet.Show();
    }

    private static string LevelKey(int part) => StringManager.HouseSortLevel + part;

    private void ShowRoomState()
    {
        foreach (var (kindsName, spriteName) in state.Looks.Where(look => look.Value != "")) Room.Place(kindsName, spriteName);
    }

    private void InitHouseStyleSortItemList()
    {
        foreach (int part in Enumerable.Range(0, Parts.Count).Where(Parts.ContainsKey)) InitCell(part);
    }

    private void InitCell(int part)
    {
        var upgrades = Parts[part].m_HouseStyleDataDic;
        // Levels start at 1, and one past the last upgrade means complete. With three upgrades,
        // level 2 offers row 2, while level 4 is the top and still shows row 3.
        int level = int.Clamp(Engine.Store.GetInt(LevelKey(part), 1), 1, upgrades.Count + 1);
        var row = upgrades[int.Min(level, upgrades.Count)];
        var icon = Room.Picture(Room.StyleName(row.KindsName, row.ID_Small));
        houseSortItemList[part].InitSkin(part, row, icon, level, isArriveMaxLevel: level > upgrades.Count);
    }

    private void LevelUp(HouseStyleSortItem cell, HouseStyleData upgrade)
    {
        // The level is stored first because InitCell reads it back to find the next offer.
        Engine.Store.SetInt(LevelKey(cell.ItemIndex), cell.CurrentLevel + 1);
        state.Set(upgrade);
        state.SaveCurrentRealHouseState();
        InitCell(cell.ItemIndex);
        Videos.JudgeIsCanPlayVedio();
        Run(WaitCompleteLevelUp_Sort(upgrade.KindsName));
    }

    private IEnumerable<Wait> WaitCompleteLevelUp_Sort(string kindsName)
    {
        sheet.Hide();
        yield return Seconds(0.2f);
        Room.MoveBgToSpecificPos(kindsName);
        yield return Seconds(0.5f);
        // The look was set before this routine began; the wait after it lasts as long as the
        // flash, two fades of 0.3 seconds.
        Room.PlayRealHouseItemTipAni(kindsName, state.Looks[kindsName]);
        yield return Seconds(0.6f);
        sheet.Show();
    }
}
