using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>A panel that follows a level and offers something for a video, with a "no thanks" that comes a little later.</summary>
public abstract class RewardPanel : UIBase
{
    [SceneData] protected AdOffer offer = null!;
    [SceneData] private SceneObject noThanksBtn = null!;

    private bool isNoThanksWithdrawn;

    protected static GameData Data => GameData.Instance;

    /// <summary>The prototype scene has these panels too, but no level director.</summary>
    private static bool IsGroupedFlow => AllController.IfPresent is { IsNewUISystem: true };

    protected static void LoadScene(int index) => LoadSceneManager.Instance.LoadSceneDirect(index);

    /// <summary>Ends the visit. Only the old flow's first rounds go straight on to the next level.</summary>
    protected static void EndVisit() =>
        LoadScene(IsGroupedFlow || Data.JudgeIsChangeToScene2() ? SceneNames.MainIndex : SceneNames.GameIndex);

    /// <summary>Closes the panel and lets the grouped flow go on. In the old flow nothing follows in this scene.</summary>
    protected void HandBack(Action<AllController> resume)
    {
        if (!IsGroupedFlow)
        {
            EndVisit();
            return;
        }
        resume(AllController.Instance);
        Object.Hide();
    }

    protected void ShowVideoButton(SceneObject button)
    {
        offer.JudgeIsCanPlayVedio();
        button.PopInPulsing();
    }

    /// <summary>Does nothing if the player has been quicker, and the button was withdrawn before it came.</summary>
    protected void ShowNoThanks()
    {
        if (!isNoThanksWithdrawn) noThanksBtn.PopIn();
    }

    protected void WithdrawNoThanks()
    {
        isNoThanksWithdrawn = true;
        noThanksBtn.PopOut();
    }
}
