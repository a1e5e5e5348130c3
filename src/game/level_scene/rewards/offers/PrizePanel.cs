/*
 * Shows a heap of coins and its buttons in a timed sequence, and sends the player to the menu from
 * one of three handlers. The video handler pays first and changes scene when the payment reports
 * back, while declining and going back change scene without coins.
 */
using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Closes a <see cref="BigLevel"/> with the offer of a heap of coins for a video. Every way out leads to the menu.</summary>
public sealed class PrizePanel : RewardPanel
{
    private const int CoinNum = 5000;

    [SceneData] private SceneObject bg = null!, bgImage = null!, tittleTrans = null!, vedioBtnTrans = null!;
    [SceneData] private Skeleton skele_coin = null!;
    [SceneData] private Label coinText = null!;
    [SceneData] private CoinBurst coins = null!;

    public void OnClickVedioCoin() => offer.Watch(() =>
    {
        vedioBtnTrans.PopOut();
        // Keeps the button from arriving late, while the coins are being paid.
        WithdrawNoThanks();
        coins.Pay(CoinNum, skele_coin.Object, delay: 0.3f, then: ChangeScene);
    });

    public void OnclickNothanksBtn() => offer.Decline(ChangeScene);

    public void OnClickBack()
    {
        Feedback.Click();
        ChangeScene();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Both counters are written as the panel opens and not as it closes, so they are up to
        // date whichever way the player leaves.
        Data.New_UI_LevelBig_Num++;
        Data.CurrentAcrossNewUILevelNum = 0;
        coinText.Text = $"{CoinNum}";
        Run(WaitPlayPanelAni());
    }

    private static void ChangeScene() => LoadScene(SceneNames.MainIndex);

    private IEnumerable<Wait> WaitPlayPanelAni()
    {
        bg.FadeIn(0.2f);
        bgImage.PopIn();
        yield return Seconds(0.2f);

        tittleTrans.PopIn();
        yield return Seconds(0.2f);

        skele_coin.Object.Show();
        Feedback.Play(SoundEffects.PopStoreM);
        yield return Seconds(1.53f);

        ShowVideoButton(vedioBtnTrans);
        yield return Seconds(0.7f);

        skele_coin.Play("daiji", loop: true);
        yield return Seconds(2);

        ShowNoThanks();
    }
}
