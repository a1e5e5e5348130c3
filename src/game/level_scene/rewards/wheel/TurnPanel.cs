/*
 * Leads the player through two wheels in turn. OnStart stocks both, so their prizes are settled
 * before the entrance plays. A spin takes the offer, the wheel's stop reopens it, and the claim
 * takes it again, which keeps a second press from spinning or paying twice. Claiming from the
 * first wheel runs WaitSwitchWheels, which brings in the second; claiming from that one, or
 * declining it, ends in ChangeScene.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.LevelScene;

/// <summary>The lucky wheel: a free spin for coins, and then a richer wheel whose spin costs a video.</summary>
public sealed class TurnPanel : RewardPanel
{
    private const float EntranceDrop = 500, SwitchDrop = 2000;

    [SceneData] private WheelStand luckyTable_Common = null!, luckyTable_ADS = null!;
    [SceneData] private SceneObject bg_common = null!, bg_ads = null!, tittleTrans = null!;
    [SceneData] private CoinBurst coins = null!;

    public void OnClickSpinBtn_Common()
    {
        if (!offer.Take()) return;
        luckyTable_Common.spin_btn.PopOut();
        luckyTable_Common.Spin();
    }

    public void OnClickClaimBtn_Common()
    {
        if (offer.Take()) Claim(luckyTable_Common, then: () => Run(WaitSwitchWheels()));
    }

    public void OnClickSpinBtn_ADS() => offer.Watch(() =>
    {
        WithdrawNoThanks();
        luckyTable_ADS.spin_btn.PopOut();
        After(1, luckyTable_ADS.Spin);
    });

    public void OnClicikClaimBtn_ADS()
    {
        if (!offer.Take()) return;
        Data.IsFirstPlayGame++;
        Claim(luckyTable_ADS, then: ChangeScene);
    }

    public void OnClickNoThanksBtn_ADS() => offer.Decline(PlayNoThanks);

    protected override void OnStart()
    {
        base.OnStart();
        GameBridge.Instance.HideMERC();
        // Drawn once and shared, so that the weapon shown on the free wheel is also among those on
        // the video wheel.
        var weapons = MyTool.GetRanGarageIndex_Three();
        luckyTable_Common.Stock(WheelPrizes.Free(weapons, Engine.Dice), stopped: offer.Reopen);
        luckyTable_ADS.Stock(WheelPrizes.ForVideo(weapons, Engine.Dice), stopped: offer.Reopen);
        Run(WaitPlayInitPanelAni());
    }

    private static void SlideIn(SceneObject part, float from, float seconds)
    {
        // The resting height is read before the part is displaced; read afterwards, the slide
        // would end at the displaced height.
        float home = part.LocalPosition.Y;
        part.LocalPosition = part.LocalPosition.Shifted(0, from);
        part.Show();
        part.LocalMoveYTo(home, seconds);
    }

    private IEnumerable<Wait> WaitPlayInitPanelAni()
    {
        bg_common.FadeIn(0.3f);
        SlideIn(luckyTable_Common.Object, -EntranceDrop, 0.3f);
        yield return Seconds(0.3f);

        luckyTable_Common.spin_btn.PopInPulsing();
        yield return Seconds(0.2f);

        SlideIn(tittleTrans, EntranceDrop, 0.3f);
        yield return Seconds(0.2f);

        tittleTrans.ScaleTo(new Vector3(1, 0.5f, 1), 0.2f);
        yield return Seconds(0.1f);

        tittleTrans.ScaleTo(1, 0.2f);
    }

    /// <summary>
    /// Coins are paid by the burst, which is handed the next step to run. A weapon is unlocked at
    /// once, and the next step follows after 0.5 seconds, when its segment has faded out.
    /// </summary>
    private void Claim(WheelStand wheel, Action then)
    {
        wheel.claim_btn.PopOut();
        if (wheel.Won.Kind == PrizeKind.Coins)
        {
            coins.Pay(wheel.Won.Value, wheel.WonSegment, then: then);
            return;
        }
        wheel.Won.Unlock();
        MyTool.ModifyWeaponRanIndex(1);
        wheel.WonSegment.PopOut(0.5f);
        wheel.WonSegment.FadeTo(0, 0.5f);
        After(0.5f, then);
    }

    private IEnumerable<Wait> WaitSwitchWheels()
    {
        luckyTable_Common.luckyTable.HideLightImage();
        luckyTable_Common.Object.LocalMoveYTo(-SwitchDrop, 0.5f);
        bg_ads.FadeIn(0.5f);
        SlideIn(luckyTable_ADS.Object, SwitchDrop, 0.5f);
        yield return Seconds(0.5f);

        luckyTable_Common.Object.Hide();
        bg_common.Hide();
        // The claim on the first wheel took the offer, so it is reopened here for the second
        // wheel's video button.
        offer.Reopen();
        ShowVideoButton(luckyTable_ADS.spin_btn);
        yield return Seconds(2.5f);

        // The way out appears 3 seconds after the switch began, 2.5 of them after the video
        // button.
        ShowNoThanks();
    }

    private void PlayNoThanks()
    {
        WithdrawNoThanks();
        MyTool.ModifyWeaponRanIndex(3);
        ChangeScene();
    }

    private void ChangeScene() => HandBack(director => director.Hide_Turn_NineThree_Weapon());
}
