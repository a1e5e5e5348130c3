using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>The level's number, the bubble with its title, and the home button. The first levels get a tip in the bubble.</summary>
public sealed class LevelHeader : Behaviour
{
    private const string tip_text_string = "Find a clue to kill him", tip_text_string_chinese = "找到线索杀死目标";
    private const int level_max_popTip = 2;
    private const float FadeTime = 0.4f;

    /// <summary>It fades with its parent, which holds its background.</summary>
    [SceneData] private Label levelText = null!;
    [SceneData] private SceneObject tittle_bg_image = null!;
    [SceneData] private Label tittleText = null!;
    [SceneData] private Curve popUi_curve = null!;
    [SceneData] private Button mainBtn = null!;

    /// <summary>Stands in for the number in a bonus level.</summary>
    [SceneData] private SceneObject special_tittle_trans = null!;
    [SceneData] private Skeleton box_special_skeGraphic = null!;

    private bool isNeedPopTip;

    private static GameData Data => GameData.Instance;
    private SceneObject Number => levelText.Object.Parent!;

    public void Show()
    {
        if (Data.IsNextLevelSpecial)
        {
            box_special_skeGraphic.Skin = MyTool.BoxSkinNameArray[Data.BoxSkinID];
            special_tittle_trans.ScaleTo(1.05f, 0.2f).OnComplete(() => special_tittle_trans.ScaleTo(1, 0.1f));
        }
        else
        {
            levelText.Text = $"LEVEL  {Data.LevelID}";
            Number.FadeTo(1, FadeTime);
        }

        mainBtn.Interactable = true;
        mainBtn.Object.FadeTo(1, FadeTime);
        isNeedPopTip = Data.LevelID <= level_max_popTip;
        tittleText.Object.LocalScale = Vector3.One;
        tittleText.Text = Data.LevelManager.TemplateNumber(Data.LevelID) is { } number
            ? Data.GetLevelTittleData(number)?.LevelStr ?? ""
            : "";
        PopBubble().Delayed(0.4f).OnComplete(() =>
        {
            tittle_bg_image.ScaleTo(0, 0.2f).Delayed(4);
            if (isNeedPopTip) Restart(WaitShowForceTip());
        });
    }

    public void Hide(bool atOnce)
    {
        if (Data.IsNextLevelSpecial)
        {
            if (!atOnce) return;
            special_tittle_trans.LocalScale = Vector3.Zero;
            special_tittle_trans.Show();
        }

        // A button that cannot be seen must not take the player out of the scene.
        mainBtn.Interactable = false;
        FadeOut(mainBtn.Object, atOnce);
        HideCaptions(atOnce);
    }

    public void HideCaptions(bool atOnce)
    {
        FadeOut(Number, atOnce);
        CloseBubble(atOnce ? 0 : FadeTime);
    }

    public void HideTip()
    {
        if (isNeedPopTip) CloseBubble(0.3f);
    }

    private static void FadeOut(SceneObject part, bool atOnce)
    {
        if (atOnce) part.Opacity = 0;
        else part.FadeTo(0, FadeTime);
    }

    private Tween PopBubble() => tittle_bg_image.ScaleTo(1, 0.4f).Eased(popUi_curve);

    /// <summary>Also calls off a tip that is still to come, which would otherwise pop up over the soul's flight.</summary>
    private void CloseBubble(float seconds)
    {
        Stop(nameof(WaitShowForceTip));
        tittleText.Object.Get<AniCollection>()?.Enabled = false;
        tittle_bg_image.KillTweens();
        if (seconds == 0) tittle_bg_image.LocalScale = Vector3.Zero;
        else tittle_bg_image.ScaleTo(0, seconds);
    }

    private IEnumerable<Wait> WaitShowForceTip()
    {
        yield return Seconds(5);
        PopBubble();
        tittleText.Text = Data.IsChineseVersion ? tip_text_string_chinese : tip_text_string;
        tittleText.Object.ScaleTo(1.05f, 0.4f);
        tittleText.Object.Get<AniCollection>()?.StartScaleAni(0.4f);
    }
}
