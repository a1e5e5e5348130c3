/*
 * Runs the weapon offer from its entrance to the way out. OnStart plays a timed entrance, which
 * fills the cards halfway through and shows the refusal button last. A press on a card then goes
 * to Buy if the card has a price, or to a video if it has none, and both end in UnlockNewWeapon.
 * That reopens the offer while a card is still locked, and otherwise leaves through ChangeScene.
 */
using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Offers three weapons: the first for coins if the player has enough, the rest for a video each.</summary>
public sealed class WeaponPanel : RewardPanel
{
    private const int FirstPrice = 7000;
    private static readonly Vector3 OffStage = new(1000, 0, 0);

    [SceneData] private List<WeaponItem> weaponItemList = [];
    [SceneData] private MyChangeSkin myChangeSkin = null!;
    [SceneData] private Skeleton ske_house = null!;
    [SceneData] private SceneObject bg = null!;

    /// <summary>What the way out says before a weapon is taken, and after.</summary>
    [SceneData] private SceneObject declineWords = null!, goOnWords = null!;

    public void OnClickBuyShop(WeaponItem item)
    {
        if (item.IsUnlocked) Feedback.Click();
        else if (item.CoinNum is { } price) Buy(item, price);
        else offer.Watch(() => After(0.1f, () => UnlockNewWeapon(item)));
    }

    public void OnClickNoThanksBtn() => offer.Decline(ChangeScene);

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitPlayStartAni());
    }

    private IEnumerable<Wait> WaitPlayStartAni()
    {
        bg.FadeIn(0.2f);
        // Figure and house are pushed 1000 units apart in opposite directions; the moves below add
        // the same offset back, so both end where the scene placed them.
        myChangeSkin.Object.LocalPosition -= OffStage;
        ske_house.Object.LocalPosition += OffStage;
        yield return Seconds(0.1f);

        myChangeSkin.WearSelection();
        myChangeSkin.Object.LocalMoveBy(OffStage, 0.3f).Eased(Ease.OutQuad);
        ske_house.Object.LocalMoveBy(-OffStage, 0.3f).Eased(Ease.OutQuad);
        yield return Seconds(0.3f);

        ske_house.Play("kaimen");
        InitePanelShow_Weapon();
        yield return Seconds(0.3f);

        ske_house.Play("daiji", loop: true);
        yield return Seconds(0.1f);

        offer.JudgeIsCanPlayVedio();
        foreach (var item in weaponItemList) item.Object.BounceIn();
        yield return Seconds(2.7f);

        ShowNoThanks();
    }

    private void InitePanelShow_Weapon()
    {
        // With 7000 coins or more the first card costs 7000; with 6999 its price is null, and it
        // asks for a video like the others. Zip stops at the shorter list, so a card without a
        // weapon is not filled.
        foreach (var (index, (item, weapon)) in weaponItemList.Zip(MyTool.GetRanGarageIndex_Three()).Index())
            item.InitSkin(weapon, index == 0 && Data.CoinAllNum >= FirstPrice ? FirstPrice : null);
    }

    private void Buy(WeaponItem item, int price)
    {
        // The balance is read again at the press. It is checked before Take, so a purchase that
        // fails does not use up the offer, and coins are spent only after Take succeeds.
        if (Data.CoinAllNum < price) Feedback.Click();
        else if (offer.Take())
        {
            CoinLedger.Instance.Spend(price);
            UnlockNewWeapon(item);
        }
    }

    private void UnlockNewWeapon(WeaponItem item)
    {
        // This marks the card as unlocked, so it has to come before the check below for cards that
        // are still locked.
        item.TriggerUnlocked();
        myChangeSkin.Apply(DeadManager.Instance.WeaponAt(item.WeaponIndex));
        MyTool.TellGameDataSkinId(false, item.WeaponIndex);

        var figure = myChangeSkin.Object.Require<Skeleton>();
        figure.Play("juhun");
        figure.Queue("idle", loop: true);

        declineWords.Hide();
        goOnWords.Show();
        if (weaponItemList.Any(each => !each.IsUnlocked)) offer.Reopen();
        else
        {
            WithdrawNoThanks();
            After(1.4f, ChangeScene);
        }
    }

    private void ChangeScene() => HandBack(director => director.Hide_Turn_NineThree_Weapon());
}
