/*
 * Runs a nine-box game in up to two rounds of three keys. A tap goes through OnClickBoxItem to
 * WaitPlayOpenBox, which spends a key, pays the prize and, once the round's keys are gone, either
 * offers a video for more or leaves through ChangeScene. The video leads to
 * WaitPlayResetChoiceState, which gives the keys back. openBoxNum and hasVideoKeys tell the shared
 * steps how far the game has come, and opened boxes stay opened across both rounds.
 */
using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>Three keys for nine boxes of coins. A video buys three more, and one of those is sure to find the best prize.</summary>
public sealed class NineThreePanel : RewardPanel
{
    private const int Boxes = 9, Columns = 3, Keys = 3;
    private static readonly int[] FreeCoins = [100, 300, 500];

    [SceneData] private SceneObject bg = null!, lightTrans = null!, choiceBgTrans = null!, VedioBtnTrans = null!;
    [SceneData] private PrizeView headIcon = null!;
    [SceneData] private SceneObject boxPrefab = null!;

    /// <summary>The keys. Each rests at its parent's origin.</summary>
    [SceneData] private List<SceneObject> choiceItemList = [];
    [SceneData] private CoinBurst coins = null!;

    private readonly List<BoxItem> boxItemList = [];
    private Prize best;

    /// <summary>The boxes opened with the present set of keys.</summary>
    private int openBoxNum;
    private bool hasVideoKeys, isAleadyGetBestPrize, isAleadyShowBtn;

    public void OnClickBoxItem(BoxItem item)
    {
        Feedback.Click();
        if (openBoxNum >= Keys || item.IsAleadyClick) return;
        item.IsAleadyClick = true;
        openBoxNum++;
        // Keys are spent from the end of the list: the first tap has already raised openBoxNum to
        // 1, so it takes index 2, and the third takes index 0.
        Run(WaitPlayOpenBox(item, choiceItemList[Keys - openBoxNum], hasVideoKeys));
    }

    public void OnClickVedioGetChoices() => offer.Watch(() => Run(WaitPlayResetChoiceState()));

    public void OnClickNoThanksBtn() => offer.Decline(ChangeScene);

    protected override void OnStart()
    {
        base.OnStart();
        for (int i = 0; i < Boxes; i++) boxItemList.Add((i == 0 ? boxPrefab : boxPrefab.Clone()).Require<BoxItem>());
        // The old count picks the best prize, and the raised one is left for the next visit.
        best = Prize.Best(Data.NineThreeNum++);
        headIcon.Show(best);
        Run(WaitPlayPanelAni());
        Run(WaitPlayCircleIdle());
    }

    protected override IEnumerable<string> DataFaults()
    {
        if (choiceItemList.Count != Keys) yield return $"choiceItemList needs {Keys} keys";
    }

    private IEnumerable<Wait> WaitPlayPanelAni()
    {
        bg.FadeIn(0.2f);
        for (int column = 0; column < Columns; column++)
        {
            for (int i = column; i < Boxes; i += Columns) boxItemList[i].Object.BounceIn();
            yield return Seconds(0.2f);
        }

        lightTrans.PopIn();
        headIcon.Object.BounceIn();
        yield return Seconds(0.3f);

        choiceBgTrans.BounceIn();
    }

    private IEnumerable<Wait> WaitPlayCircleIdle()
    {
        yield return Seconds(0.2f);
        for (int i = 0; ; i = (i + 1) % Boxes)
        {
            yield return Seconds(Engine.Dice.Range(0.4f, 1f));
            if (!boxItemList[i].IsAleadyClick) boxItemList[i].box.Play(MyTool.BoxAniArray_3[Engine.Dice.Range(0, 2)], loop: true);
        }
    }

    /// <param name="isVideoKey">Settled at the tap: a quick video must not turn a free box into one of its own.</param>
    private IEnumerable<Wait> WaitPlayOpenBox(BoxItem item, SceneObject key, bool isVideoKey)
    {
        key.MoveTo(item.tar_key.Position, 0.5f);
        yield return Seconds(0.4f);

        key.Hide();
        item.box.Play("fangyaoshi");
        yield return Seconds(0.6f);

        item.box.Object.Hide();
        Feedback.Play(SoundEffects.OpenBox);
        item.ligheImage.Show();
        yield return Seconds(0.3f);

        item.prize.Award(isVideoKey ? DrawVideoPrize() : Prize.Coins(Engine.Dice.Pick(FreeCoins)), coins);
        yield return Seconds(0.267f);

        // Three boxes tapped in quick succession all get here with openBoxNum at 3, so
        // isAleadyShowBtn lets only the first of them start the offer.
        if (openBoxNum < Keys) yield break;
        if (isVideoKey) After(2.5f, ChangeScene);
        else if (!isAleadyShowBtn) Run(WaitOfferKeys());
    }

    private Prize DrawVideoPrize()
    {
        // openBoxNum is read about 1.3 seconds after the tap, so it counts the taps made by now
        // and not this box's own turn. At 2, a roll of 5 wins the best prize and a 6 pays 500; at
        // 3, no roll from 1 to 10 can miss.
        var (chancesInTen, consolation) = openBoxNum switch { 1 => (2, 400), 2 => (5, 500), _ => (10, 600) };
        if (isAleadyGetBestPrize || Engine.Dice.Range(1, 11) > chancesInTen) return Prize.Coins(consolation);
        isAleadyGetBestPrize = true;
        return best;
    }

    private IEnumerable<Wait> WaitOfferKeys()
    {
        isAleadyShowBtn = true;
        choiceBgTrans.PopOut(0.1f);
        yield return Seconds(0.1f);

        ShowVideoButton(VedioBtnTrans);
        yield return Seconds(2.5f);

        ShowNoThanks();
    }

    /// <summary>
    /// Taps stay refused until the keys are back, because openBoxNum is cleared only after the
    /// loop.
    /// </summary>
    private IEnumerable<Wait> WaitPlayResetChoiceState()
    {
        VedioBtnTrans.PopOut();
        WithdrawNoThanks();
        yield return Seconds(0.2f);

        foreach (var key in choiceItemList)
        {
            // A key is hidden 0.4 seconds into a 0.5-second move, so a leftover tween could still
            // pull it off its resting place.
            key.KillTweens();
            key.LocalPosition = Vector3.Zero;
            key.Show();
        }
        (openBoxNum, hasVideoKeys) = (0, true);
        choiceBgTrans.BounceIn();
    }

    private void ChangeScene() => HandBack(director => director.Hide_Turn_NineThree_Weapon());
}
