/*
 * Runs the end of a round from the closing iris to the panel or scene that follows. Open starts
 * the entrance, which ends with a choice between 1500 coins for a video and 500 without. Either
 * choice goes through Pay, and when the coins are paid WaitShowLast fills the soul bar and puts up
 * one button, for the wheel or for Next. Both buttons leave through GoOn.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.LevelScene;

/// <summary>The half of <see cref="OverPanel"/> that ends a round of the old flow: coins, and three souls for the bar.</summary>
public sealed class RoundEndPanel : RewardPanel
{
    private const int CoinNum = 500, VedioNum = 3;

    [SceneData] private SceneObject image_bg = null!, image_complete = null!, wallet = null!, rewardFrame = null!;
    [SceneData] private SceneObject clameBtnImage = null!, image_nextBtn = null!, freeTurnBtn = null!;
    [SceneData] private Portrait image_icon = null!;
    [SceneData] private Label getCoinText = null!;
    [SceneData] private SoulBar soulBar = null!;
    [SceneData] private CoinBurst coins = null!;

    /// <summary>The panel that Next opens, if any.</summary>
    private string? nextPanel;
    /// <summary>
    /// Keeps OnDisable from hiding what this panel has not shown.
    /// </summary>
    private bool isShowMERC;

    /// <param name="scleTime">Seconds until the iris has closed.</param>
    public void Open(float scleTime) => Run(WaitPlayStartAni(scleTime));

    public void OnClickClamBtn() => offer.Watch(() => Pay(CoinNum * VedioNum, delay: 1));

    public void OnClickNoThanks() => offer.Decline(() => Pay(CoinNum, delay: 0));

    public void OnClickFreeTurnBtn() => GoOn(freeTurnBtn, nameof(TurnPanel));

    public void OnClickNextBtn() => GoOn(image_nextBtn, nextPanel);

    protected override void OnDisable()
    {
        if (isShowMERC) GameBridge.IfPresent?.HideMERC();
    }

    private IEnumerable<Wait> WaitPlayStartAni(float scleTime)
    {
        wallet.Show();
        yield return Seconds(scleTime);

        image_bg.FadeIn(0.3f);
        image_icon.FlyHome();
        yield return Seconds(1);

        Data.ArriveOverNum++;
        image_complete.PopIn();
        yield return Seconds(0.4f);

        getCoinText.Text = $"+{CoinNum}";
        rewardFrame.PopIn();
        yield return Seconds(0.4f);

        ShowVideoButton(clameBtnImage);
        yield return Seconds(2.2f);

        ShowNoThanks();
    }

    private void Pay(int amount, float delay)
    {
        getCoinText.Text = $"+{amount}";
        rewardFrame.Bump();
        clameBtnImage.PopOut();
        WithdrawNoThanks();
        coins.Pay(amount, rewardFrame, delay, then: () => Run(WaitShowLast()));
    }

    private IEnumerable<Wait> WaitShowLast()
    {
        rewardFrame.Hide();
        isShowMERC = true;
        GameBridge.Instance.ShowMERC();
        yield return Seconds(0.8f);
        yield return Run(soulBar.WaitAddSouls());

        // GoOn leaves only if Take succeeds, so the offer used for the coins is opened again
        // before a button appears.
        offer.Reopen();
        if (soulBar.HasReachedWheel)
        {
            freeTurnBtn.PopInPulsing();
            yield break;
        }
        // A bar short of full leads to SpecialPanel, and a full one with a skin to offer leads to
        // ChangeSkinPanel. A full one without a skin leaves nextPanel null, and Next ends the
        // visit. CashIn empties the bar in both full cases.
        if (!soulBar.IsFull) nextPanel = nameof(SpecialPanel);
        else if (soulBar.CashIn()) nextPanel = nameof(ChangeSkinPanel);
        image_nextBtn.PopIn();
    }

    private void GoOn(SceneObject button, string? panel)
    {
        if (!offer.Take()) return;
        button.PopOut();
        if (panel == null) EndVisit();
        else UIManager.Instance.ShowHidePanel(panel, true);
    }
}
