using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>The restart, hint and skip buttons under the stage. The last two show whether a video is ready to pay for them.</summary>
public sealed class ButtonRow : Behaviour
{
    public const int FirstLevel = 3;
    private const float PopTime = 0.2f;

    /// <summary>The buttons that always come and go together.</summary>
    [SceneData] private List<SceneObject> btn_refresh_next = [];

    /// <summary>The moving pictures on the hint button and on the skip button, which are their parents.</summary>
    [SceneData] private Skeleton btn_skip = null!, btn_skip_real = null!;
    [SceneData] private SceneObject loading_icon_skip = null!;

    private static GameData Data => GameData.Instance;
    private static bool OffersSkip => Data.TipOrSkip_optimized != 0 && Data.LevelID <= Data.skipMaxLevelNum;
    private SceneObject Hint => btn_skip.Object.Parent!;
    private SceneObject Skip => btn_skip_real.Object.Parent!;

    public void Show(bool atOnce, bool levelCanBeSkipped)
    {
        if (!OffersSkip) Skip.Hide();
        if (Data.LevelID < FirstLevel) return;
        foreach (var button in btn_refresh_next) Resize(button, 1, atOnce);
        if (atOnce) return;

        JudgeIsCanPlayVedio();
        if (OffersSkip && levelCanBeSkipped) Restart(WaitCirclePlayTwoBtns());
    }

    public void Hide(bool atOnce)
    {
        if (!OffersSkip) Skip.Hide();
        foreach (var button in btn_refresh_next.Append(Skip)) Resize(button, 0, atOnce);
    }

    public void RetireHint() => Resize(Hint, 0, atOnce: false);

    /// <summary>Asks whether a video is ready, and shows the answer.</summary>
    public bool JudgeIsCanPlayVedio()
    {
        bool ready = GameBridge.Instance.SureIsCanPlayVedio();
        ShowVideoState(ready);
        return ready;
    }

    public void ShowVideoState(bool ready)
    {
        btn_skip.Play(ready ? "AD-tips" : "noAD-tips", loop: true);
        btn_skip_real.Play(ready ? "AD" : "noAD", loop: true);
        loading_icon_skip.Active = !ready;
    }

    protected override void OnStart()
    {
        if (Data.isForVedio_Chinese) Hint.Hide();
    }

    private static void Resize(SceneObject button, float scale, bool atOnce)
    {
        if (atOnce) button.LocalScale = new Vector3(scale);
        else button.ScaleTo(scale, PopTime);
    }

    /// <summary>The skip button starts to move later than the hint, so that the two take turns.</summary>
    private IEnumerable<Wait> WaitCirclePlayTwoBtns()
    {
        Resize(Skip, 1, atOnce: false);
        btn_skip_real.TimeScale = 0;
        yield return Seconds(1.2f);
        btn_skip_real.TimeScale = 1;
    }
}
