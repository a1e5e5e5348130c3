/*
 * Fills a strip of tabs and a pool of style cells from the style table, and dresses the room from
 * the save. Furnish has to run first, since it loads the table and makes the tabs that the other
 * methods work on. A tab click goes through SelectPart, which redraws the cells for the new part.
 * A cell click places an unlocked style at once, or unlocks it first by video or coins. The save
 * holds the state, and the cells are redrawn from it after each change.
 */
using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>Decorating by choice: a tab for each kind of furniture, and a cell for each of its styles.</summary>
public sealed class StyleHouse : HousePanel
{
    /// <summary>How many tabs stay in view to the left of the one that the panel opens on.</summary>
    private const int TabsBeforeTarget = 2;

    /// <summary>The first tab and the first cell, of which the others are copies.</summary>
    [SceneData] private HouseItem houseItemTrans = null!;
    [SceneData] private HouseStyleItem houseStyleItemTrans = null!;
    [SceneData] private ScrollView tabStrip = null!;

    private readonly List<HouseItem> houseItemList = [];
    private readonly List<HouseStyleItem> houseStyleItemList = [];
    private int currentSelectHouseItemID;

    protected override IEnumerable<OfferCell> ShownCells => houseStyleItemList;

    private HouseData SelectedPart => Parts[currentSelectHouseItemID];

    public override void Furnish()
    {
        DataManager.m_HouseDataManager.GetData(HouseDataManager.Styles, 0);
        // Ids serve as keys here, so the table has to number its parts from 0 without gaps.
        for (int id = 0; id < Parts.Count; id++)
        {
            var part = Parts[id];
            var tab = id == 0 ? houseItemTrans : houseItemTrans.Object.Clone().Require<HouseItem>();
            tab.InitSkin(id, Room.Picture(part.KindsName));
            houseItemList.Add(tab);

            var saved = Saved(part);
            // The default is granted before Placed is read, so a new save already shows its
            // default piece; a part with a negative default and nothing placed is removed from the
            // room.
            saved.GrantDefault();
            if (saved.Placed == StyleRecord.None) Room.Remove(part.KindsName);
            else Room.Place(part.KindsName, Room.StyleName(part.KindsName, saved.Placed));
        }
        SelectPart(0);
    }

    public override void Open()
    {
        base.Open();
        AdjustItemShowUnlockedItem();
    }

    public override void Close()
    {
        base.Close();
        Room.MoveBgToMiddle();
    }

    public void OnClickItem_HouseItem(HouseItem tab)
    {
        Feedback.Click();
        tab.PlayClickAni();
        if (tab.ItemIndex == currentSelectHouseItemID) return;
        SelectPart(tab.ItemIndex);
        Room.MoveBgToSpecificPos(SelectedPart.KindsName);
        Videos.JudgeIsCanPlayVedio();
    }

    public void OnClickDecorateItem(HouseStyleItem cell)
    {
        cell.OnPointEnter();
        Feedback.Click();

        // The cells are reused, so a video has to remember the part for which it was asked.
        var (part, style) = (SelectedPart, cell.ItemIndex);
        if (style == Saved(part).Placed) return;
        if (cell.IsUnlocked) ChangeRealHouseAndStyleItem(part, style);
        else if (cell.UnlockType == UnlockType.Video) RequestVideo(() => UnlockStyleItem(part, style));
        else if (Till.Charge(cell)) UnlockStyleItem(part, style);
    }

    private StyleRecord Saved(HouseData part) => new(Engine.Store, part);

    /// <summary>Opens on a part that still has something to unlock.</summary>
    private void AdjustItemShowUnlockedItem()
    {
        // The current part comes first and so wins if it still has a locked style; otherwise the
        // lowest such id does. With part 3 complete and 1 and 5 not, the panel opens on 1; with
        // all complete it stays on 3.
        int target = Parts.Keys.Order().Prepend(currentSelectHouseItemID)
            .FirstOrDefault(id => Saved(Parts[id]).HasLockedStyle, currentSelectHouseItemID);
        var tabs = tabStrip.Content.Require<Layout>();
        tabStrip.StopCoasting();
        // The scroll below is relative, so the strip goes back to its start first. Target 5 then
        // scrolls by three tabs, and targets 0 to 2 by none.
        tabs.Object.LocalPosition = Vector3.Zero;
        tabStrip.ScrollBy(new Vector2(-(tabs.Spacing.X + tabs.Cell.X) * int.Max(target - TabsBeforeTarget, 0), 0));
        SelectPart(target);
        Room.MoveBgToSpecificPos(SelectedPart.KindsName);
    }

    private void SelectPart(int id)
    {
        currentSelectHouseItemID = id;
        foreach (var tab in houseItemList) tab.BtnShowStateControl(tab.ItemIndex == id);
        ShowCurrentHouseItemStyleItems();
    }

    private void ShowCurrentHouseItemStyleItems()
    {
        var (styles, saved) = (SelectedPart.m_HouseStyleDataDic, Saved(SelectedPart));
        // The pool only grows: after a part with four styles, one with six adds two clones, and
        // one with three hides the surplus below.
        for (int made = houseStyleItemList.Count; made < styles.Count; made++)
            houseStyleItemList.Add(made == 0 ? houseStyleItemTrans : houseStyleItemTrans.Object.Clone().Require<HouseStyleItem>());

        foreach (var (index, cell) in houseStyleItemList.Index())
        {
            cell.Object.Active = index < styles.Count;
            if (!cell.Object.Active) continue;
            var icon = Room.Picture(Room.StyleName(SelectedPart.KindsName, index));
            cell.InitSkin(index, icon, (UnlockType)styles[index].UnlockType, styles[index].Price);
            cell.SetLockState(saved.IsUnlocked(index));
            // This follows InitSkin, which clears the selection. With nothing placed, Placed is -1
            // and no cell matches.
            cell.SetSelectState(index == saved.Placed);
        }
    }

    private void UnlockStyleItem(HouseData part, int style)
    {
        // The unlock is saved before the redraw, which reads it back to draw the cell as unlocked.
        Saved(part).Unlock(style);
        ChangeRealHouseAndStyleItem(part, style);
    }

    private void ChangeRealHouseAndStyleItem(HouseData part, int style)
    {
        Saved(part).Place(style);
        Room.PlayRealHouseItemTipAni(part.KindsName, Room.StyleName(part.KindsName, style));
        // Another tab may be open by the time a video ends; the room still changes, but the cells
        // then belong to another part.
        if (part == SelectedPart) ShowCurrentHouseItemStyleItems();
    }
}
