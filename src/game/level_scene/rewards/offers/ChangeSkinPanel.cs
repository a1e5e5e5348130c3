/*
 * Shows the player one skin and either gives it for a video or passes it over. OnStart fixes the
 * index of the skin, and WaitShowAni dresses the figure and brings in the buttons one after
 * another. Watching leads to WaitChangeScene, which records the skin and plays the reveal;
 * declining leads to PlayNoThanks. Both end in ChangeScene, which hands control back to the
 * director or, in the old flow, ends the visit.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Offers the next locked skin for a video. Declining moves the offer on to the one after it.</summary>
public sealed class ChangeSkinPanel : RewardPanel
{
    [SceneData] private SceneObject bg = null!, tittle = null!, light_im = null!, skin_unlocked = null!, clameBtn = null!;
    [SceneData] private SceneObject confetti = null!;

    /// <summary>What the banner says before the skin is the player's, and after.</summary>
    [SceneData] private SceneObject offerWords = null!, unlockedWords = null!;
    [SceneData] private MyChangeSkin myChangeSkin = null!;
    [SceneData] private Sprite sprite_weapon_null = null!;

    private int currentSkinIndex;

    public void OnClickClaimBtn() => offer.Watch(() => Run(WaitChangeScene()));

    /// <summary>
    /// PlayNoThanks gives its own click, so Decline is told not to.
    /// </summary>
    public void onClickNoThanksBtn() => offer.Decline(PlayNoThanks, clicks: false);

    protected override void OnStart()
    {
        base.OnStart();
        GameBridge.Instance.HideMERC();
        // Read once and kept, so that the skin granted is the one that was shown.
        currentSkinIndex = MyTool.GetRanSkinIndex();
        Run(WaitShowAni());
    }

    private IEnumerable<Wait> WaitShowAni()
    {
        yield return Seconds(0.5f);

        UpdateSkinOrWeapon();
        bg.FadeIn(0.8f);
        yield return Seconds(0.5f);

        myChangeSkin.PlayFadeFromZeroToOne(0.5f);
        yield return Seconds(0.5f);

        light_im.FadeIn(0.2f);
        yield return Seconds(0.2f);

        tittle.PopIn();
        yield return Seconds(0.2f);

        skin_unlocked.PopIn();
        yield return Seconds(0.2f);

        ShowVideoButton(clameBtn);
        yield return Seconds(2.5f);

        ShowNoThanks();
    }

    private void UpdateSkinOrWeapon()
    {
        // A negative index is kept from SkinAt, and the figure stays as it is.
        if (currentSkinIndex < 0) return;
        myChangeSkin.ChangeSkinData(DeadManager.Instance.SkinAt(currentSkinIndex));
        myChangeSkin.Apply(sprite_weapon_null);
    }

    private IEnumerable<Wait> WaitChangeScene()
    {
        // Recorded before the waits, so that the grant does not hang on the reveal playing to its
        // end.
        MyTool.TellGameDataSkinId(true, currentSkinIndex);
        offerWords.Hide();
        unlockedWords.Show();
        WithdrawNoThanks();
        clameBtn.PopOut();
        confetti.Show();
        yield return Seconds(0.5f);

        var figure = myChangeSkin.Object;
        figure.Get<AniCollection>()?.TriggerFadeToZero(figure.Require<Skeleton>(), 0.5f);
        skin_unlocked.PopOut(0.5f);
        light_im.PopOut(0.5f);
        yield return Seconds(0.5f);

        ChangeScene();
    }

    private void PlayNoThanks()
    {
        WithdrawNoThanks();
        MyTool.ModifySkinRanIndex();
        Feedback.Click();
        ChangeScene();
    }

    private void ChangeScene() => HandBack(director => director.Hide_Skin());
}
