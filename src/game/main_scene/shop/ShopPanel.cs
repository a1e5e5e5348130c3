/*
 * Runs the shop's two pages, of which one is shown, and turns clicks on cells into purchases and
 * changes of dress. A click wears an unlocked item; a locked one is first paid for through Videos
 * or Till, and both ways end in UnlockSkinOrWeapon. InitSkinData must fill the pages before the
 * panel opens.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Effects;

namespace Mishap.Game.MainScene;

/// <summary>Sells skins and weapons, on two pages. Whatever is unlocked is put on at once.</summary>
public sealed class ShopPanel : SubPanel
{
    [SceneData] private ShopPage skinTrans = null!, weaponTrans = null!;
    [SceneData] private MenuFigure figure = null!;

    /// <summary>The sparkle in which the figure changes.</summary>
    [SceneData] private Particles changeEffect = null!;

    protected override IEnumerable<OfferCell> ShownCells => ShownPage.Items;

    /// <summary>
    /// Worked out from the skin page's state at each use, so hiding or showing that page changes
    /// the answer.
    /// </summary>
    private ShopPage ShownPage => skinTrans.Object.Active ? skinTrans : weaponTrans;

    public void InitSkinData()
    {
        skinTrans.InitePanelShow();
        weaponTrans.InitePanelShow();
    }

    public override void Open()
    {
        base.Open();
        // Cells shrink at once, then start popping 0.3 seconds into the 0.5-second slide.
        ShownPage.SetListToScale_0();

        // Not a routine: one that the idle view cut short would leave the page empty.
        Object.NewSequence().Pause(0.3f).Then(() => ShownPage.PlayItemShowAni());
    }

    public void OnClickSkinBtn() => TurnTo(skinTrans);

    public void OnClickWeaponBtn() => TurnTo(weaponTrans);

    public void HandleClickItem(SkinItem item)
    {
        Feedback.Click();
        item.OnPointEnter();
        if (item.IsUnlocked)
        {
            if (item.ItemIndex != PageOf(item).Selected) Wear(item);
        }
        else if (item.UnlockType == UnlockType.Video)
        {
            var (kind, placement) = item.SkinType == SkinType.Skin
                ? (CallBackType.Vedio_Shop_Skin, Placement.ShopGetSkins)
                : (CallBackType.Vedio_Shop_Weapon, Placement.ShopGetWeapon);
            // The unlock is handed over as a callback, so a refused request leaves the card
            // locked.
            Videos.Request(kind, placement, () => UnlockSkinOrWeapon(item));
        }
        else if (Till.Charge(item)) UnlockSkinOrWeapon(item);
    }

    private ShopPage PageOf(SkinItem item) => item.SkinType == SkinType.Skin ? skinTrans : weaponTrans;

    private void UnlockSkinOrWeapon(SkinItem item)
    {
        PageOf(item).Unlock(item);
        Wear(item);
    }

    private void Wear(SkinItem item)
    {
        PageOf(item).Select(item);
        if (item.SkinType == SkinType.Skin) figure.ChangeSkin();
        else figure.ChangeWeapon();
        changeEffect.Play();
    }

    private void TurnTo(ShopPage page)
    {
        Feedback.Click();
        if (page == ShownPage) return;
        // Hide before show: were the skin page shown first, ShownPage would already name it and
        // this would hide the new page.
        ShownPage.Object.Hide();
        page.Object.Show();
        page.PlayItemShowAni();
        Videos.JudgeIsCanPlayVedio();
    }
}
