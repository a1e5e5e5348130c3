/*
 * Plays the end-of-level screen each time the panel is enabled, and chooses what follows it.
 * WaitPlayStartAni fills the skin bar from its last to its current progress; a bar short of full
 * goes on to the coin reward, while a full one opens ChangeSkinPanel and stops there. The reward
 * then waits for ShowLastCoinUI, which must be called once that offer closes, or Next does not
 * appear. Next pays the coins, and GoOn picks the way forward when the payment reports back.
 */
using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>Ends every level of the grouped flow: the way to the next skin grows, coins are paid, and Next leads on.</summary>
public sealed class OverNewPanel : UIBase
{
    private const int Coins = 200;
    private const float Step = 0.24f;

    /// <summary>The fill that stands for 0 %: the bar's start is hidden behind its badge.</summary>
    private const float StartFillamount = 0.2f;

    [SceneData] private Atlas skin_atlas = null!;
    [SceneData] private SceneObject levelCompleteTrans = null!, middleTrans = null!, rewardFrame = null!, btn_next = null!;
    [SceneData] private Image skinIcon = null!, progressImage = null!;
    [SceneData] private Label coinGetText = null!, progressText = null!;
    [SceneData] private CoinBurst coins = null!;

    private bool isNextTaken;

    private static AllController Director => AllController.Instance;

    /// <summary>The skin offer has closed.</summary>
    public void ShowLastCoinUI() => Run(WaitShowLastCoinCollectUI(0.2f));

    public void OnClickNextBtn()
    {
        // Without the flag, a second tap during the payout would pay the 200 coins again.
        if (isNextTaken) return;
        isNextTaken = true;
        Feedback.Click();
        coins.Pay(Coins, rewardFrame, then: GoOn);
        btn_next.PopOut();
    }

    protected override void OnEnable()
    {
        isNextTaken = false;
        Run(WaitPlayStartAni(MyTool.GetRanSkinIndex()));
    }

    private static void GoOn()
    {
        // The tests run in order and the first that holds decides, so a bonus offer comes before
        // the final prize, and that before the menu.
        if (Director.Judge_3_ClickNext_Special()) UIManager.Instance.ShowHidePanel(nameof(SpecialPanel), true);
        else if (Director.Judge_3_ClickNext_FinalPrize()) UIManager.Instance.ShowHidePanel(nameof(PrizePanel), true);
        else if (Director.JudgeIsCanChangeToMainScene()) LoadSceneManager.Instance.LoadSceneDirect(SceneNames.MainIndex);
        else Director.MoveToNextLevel_New();
    }

    /// <summary>
    /// Squeezes progress from 0 to 1 into the visible part of the bar: halfway gives 0.2 + 0.5 *
    /// 0.8 = 0.6, and full gives 1.
    /// </summary>
    private static float SkinFill(bool before) =>
        StartFillamount + Director.GetSkinProgress_Last_Current(before) * (1 - StartFillamount);

    private IEnumerable<Wait> WaitPlayStartAni(int nextSkin)
    {
        foreach (var part in new[] { levelCompleteTrans, middleTrans, rewardFrame, btn_next }) part.Hide();
        yield return Seconds(0.1f);

        levelCompleteTrans.PopIn(Step);
        yield return Seconds(Step);

        // With a negative index there is no skin to work towards, so the bar is skipped and the
        // coin reward comes next.
        if (nextSkin >= 0)
        {
            skinIcon.Sprite = skin_atlas.SkinPicture(nextSkin);
            progressImage.Fill = SkinFill(before: true);
            UpdateProgress();
            middleTrans.PopIn(Step);
            yield return Seconds(Step);

            float goal = SkinFill(before: false);
            progressImage.FillTo(goal, 2 * Step).OnUpdate(UpdateProgress).OnComplete(() => progressText.Object.Bump(1.4f));
            yield return Seconds(2 * Step + 0.1f);

            if (goal >= 1)
            {
                After(2 * Step, () => UIManager.Instance.ShowHidePanel(nameof(ChangeSkinPanel), true));
                yield break;
            }
        }
        Run(WaitShowLastCoinCollectUI(Step));
    }

    private IEnumerable<Wait> WaitShowLastCoinCollectUI(float step)
    {
        yield return Seconds(2 * step);

        coinGetText.Text = $"+{Coins}";
        rewardFrame.PopIn(step);
        yield return Seconds(step);

        btn_next.PopIn(step);
    }

    /// <summary>126 and not 125, so that rounding never shows a percent too few.</summary>
    private void UpdateProgress() => progressText.Text = $"{int.Clamp((int)((progressImage.Fill - StartFillamount) * 126), 0, 100)}%";
}
