/*
 * Plays the entrance of an offer and waits for the player's choice. A watched video marks the next
 * level as special and loads the game scene; declining goes through EndVisit and leaves the mark
 * as it was.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Offers a bonus level, and the treasure at its end, for a video.</summary>
public sealed class SpecialPanel : RewardPanel
{
    [SceneData] private SceneObject bg = null!, bg_trans = null!, accetTrans = null!;
    [SceneData] private MyChangeSkin playerSkin = null!;
    [SceneData] private Skeleton box_ske = null!;

    public void OnClickAcceptBtn() => offer.Watch(() =>
    {
        // Set before the load, so that the mark is in place when the scene changes.
        // SpecialOverPanel clears it as the player leaves the boxes.
        Data.IsNextLevelSpecial = true;
        LoadScene(SceneNames.GameIndex);
    });

    public void OnClickNoThanksBtn() => offer.Decline(EndVisit);

    protected override void OnStart()
    {
        base.OnStart();
        GameBridge.Instance.HideMERC();
        Run(WaitPlayStartAni());
        Feedback.Play(SoundEffects.PopSpecialPanel, HapticTypes.Failure);
    }

    private IEnumerable<Wait> WaitPlayStartAni()
    {
        box_ske.Skin = MyTool.BoxSkinNameArray[MyTool.GetBoxSkinId_3()];
        bg.FadeIn(0.2f);
        bg_trans.BounceIn();
        yield return Seconds(0.3f);

        playerSkin.WearSelection();
        playerSkin.PlayFadeFromZeroToOne(1);
        yield return Seconds(0.3f);

        ShowVideoButton(accetTrans);
        yield return Seconds(3);

        ShowNoThanks();
    }
}
