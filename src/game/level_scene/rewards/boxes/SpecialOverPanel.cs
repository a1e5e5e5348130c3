/*
 * Plays out a three-box reward in which the first box is free and each other box costs a video.
 * OnStart settles the best prize and runs the entrance beside an endless idle loop. Both opening
 * handlers lead to WaitPlayOpenBox, which counts the box, pays what DrawPrize returns, and then
 * reopens the offer or, after the last box, leaves through ActNoThanks. The free box also starts
 * WaitPlayClickCommonBtn, which brings in the video buttons and the way to decline.
 */
using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>Ends a bonus level with three boxes: one free, and two for a video each that hide the best prize.</summary>
public sealed class SpecialOverPanel : RewardPanel
{
    private static readonly int[] FreeCoins = [500, 1000, 1500], LastCoins = [3000, 5000, 8000];
    private static readonly Vector3 BelowScreen = new(0, -1300, 0);

    [SceneData] private SceneObject image_bg = null!, bg_down_trans = null!, wallet = null!, prizeTrans = null!;
    [SceneData] private SceneObject bubble = null!, selectTextTrans = null!, anotherTextTrans = null!;

    /// <summary>Says, after the last box, that there is nothing more to open and where the game goes.</summary>
    [SceneData] private SceneObject allOpenText = null!;
    [SceneData] private Portrait image_icon = null!;
    [SceneData] private PrizeView bestPrizeView = null!;
    [SceneData] private List<BoxItemThree> boxItemThreeList = [];
    [SceneData] private CoinBurst coins = null!;

    private Prize best;
    private int openBoxNum;
    private bool isAleadyGetBestPrize;

    public void OnClickOpenBtn_Common(int index)
    {
        // A box already opened or an offer already taken drops the tap, so only one box can be had
        // free.
        if (openBoxNum > 0 || !offer.Take()) return;
        foreach (var item in boxItemThreeList) item.freeButton.PopOut();
        Run(WaitPlayOpenBox(boxItemThreeList[index]));
        // Run by name so that SayAllOpen can stop it by that name.
        RunByName(WaitPlayClickCommonBtn());
    }

    public void OnClickOpenBtn_Vedio(int index)
    {
        var item = boxItemThreeList[index];
        if (!item.IsAleadyOpen) offer.Watch(() => Run(WaitPlayOpenBox(item)));
    }

    public void OnClickNoThanksBtn() => offer.Decline(ActNoThanks);

    protected override void OnStart()
    {
        base.OnStart();
        AudioManager.Instance.BackMusicController(false);
        AudioManager.Instance.ClearSoundClircles();
        best = Prize.Best(Data.SpecialBoxNum);
        foreach (var item in boxItemThreeList) item.box.Skin = MyTool.BoxSkinNameArray[Data.BoxSkinID];
        Run(WaitPlayStartAni());
        Run(WaitPlayCircleIdle());
    }

    private static void ActNoThanks()
    {
        // SpecialPanel sets this flag to ask for a bonus level; left true, it would still ask
        // after this one has been played.
        Data.IsNextLevelSpecial = false;
        EndVisit();
    }

    private IEnumerable<Wait> WaitPlayStartAni()
    {
        yield return Seconds(1);

        image_bg.FadeIn(0.3f);
        image_icon.FlyHome();
        yield return Seconds(1);

        Feedback.Play(SoundEffects.PopThreePanel);
        wallet.PopIn();
        // Placed below before it is shown, so that it does not flash at its resting place ahead of
        // the slide.
        bg_down_trans.LocalPosition = BelowScreen;
        bg_down_trans.Show();
        bg_down_trans.LocalMoveTo(Vector3.Zero, 0.5f);
        yield return Seconds(0.5f);

        prizeTrans.PopIn();
        yield return Seconds(0.3f);

        bestPrizeView.Show(best);
        bestPrizeView.Object.PopIn();
        yield return Seconds(0.3f);

        bubble.BounceIn();
    }

    private IEnumerable<Wait> WaitPlayCircleIdle()
    {
        while (true)
        {
            yield return Seconds(0.5f);
            foreach (var item in boxItemThreeList)
            {
                if (!item.IsAleadyOpen) item.box.Play(MyTool.BoxAniArray_3[Engine.Dice.Range(0, 2)], loop: true);
                yield return Seconds(Engine.Dice.Range(1.5f, 2f));
            }
        }
    }

    private IEnumerable<Wait> WaitPlayClickCommonBtn()
    {
        yield return Seconds(0.2f);

        offer.JudgeIsCanPlayVedio();
        foreach (var item in boxItemThreeList.Where(each => !each.IsAleadyOpen)) item.videoButton.PopIn();
        yield return Seconds(0.2f);

        bubble.PopOut();
        selectTextTrans.Hide();
        anotherTextTrans.Show();
        yield return Seconds(0.2f);

        bubble.BounceIn();
        yield return Seconds(2.2f);

        ShowNoThanks();
    }

    private IEnumerable<Wait> WaitPlayOpenBox(BoxItemThree item)
    {
        bool isLast = ++openBoxNum == boxItemThreeList.Count;
        // Marked before the opening animation starts, so that the idle loop does not play over it
        // and the video buttons skip this box.
        item.IsAleadyOpen = true;
        item.videoButton.PopOut();
        item.box.Play(MyTool.BoxAniArray_3[^1]);
        if (isLast) WithdrawNoThanks();
        yield return Seconds(0.3f);

        Feedback.Play(SoundEffects.OpenBox, HapticTypes.Failure);
        item.prize.Award(DrawPrize(), coins);
        // Only now, so that the player cannot leave before the box has paid.
        if (isLast)
        {
            SayAllOpen();
            After(2.5f, ActNoThanks);
        }
        else offer.Reopen();
    }

    private void SayAllOpen()
    {
        // A sequence still under way would go on to change the same texts and bubble after the
        // final message.
        Stop(nameof(WaitPlayClickCommonBtn));
        selectTextTrans.Hide();
        anotherTextTrans.Hide();
        allOpenText.Show();
        bubble.KillTweens();
        bubble.BounceIn();
    }

    /// <summary>
    /// Goes by openBoxNum, which WaitPlayOpenBox has already raised for this box. If the second box
    /// misses the best prize, the third must hold it; if the second has won it, the third pays from
    /// LastCoins.
    /// </summary>
    private Prize DrawPrize()
    {
        if (openBoxNum == 1) return Prize.Coins(Engine.Dice.Pick(FreeCoins));
        if (isAleadyGetBestPrize) return Prize.Coins(Engine.Dice.Pick(LastCoins));
        // On a roll of 60 the box pays 3000, on 85 it pays 5000, and 50 or less falls through to
        // the best prize.
        if (openBoxNum == 2)
        {
            // The first video that a player ever watches here is sure to win.
            if (Data.SpecialBoxNum == 1) Data.SpecialBoxNum++;
            else if (Engine.Dice.Range(1, 101) is > 50 and var roll) return Prize.Coins(roll <= 70 ? 3000 : 5000);
        }
        isAleadyGetBestPrize = true;
        return best;
    }
}
