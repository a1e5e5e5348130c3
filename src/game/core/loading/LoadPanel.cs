/*
 * Fills a bar frame by frame and asks for the next scene once the bar has reached 1 and
 * isCanChangeScene is set. GetLastABValue_ChangeScene sets that flag, reached through
 * JudgeISAleadyGetABTestValue, the testers' picker or the timeout in OnFrame. OnStart meanwhile
 * prefetches both possible scenes and the stored level, because the destination is chosen only at
 * the end.
 */
using Mishap.Game.Services;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Game.Core;

/// <summary>
/// The loading screen. It leaves when its bar is full and the A/B values are there, or have been waited for long enough.
/// </summary>
public sealed class LoadPanel : Behaviour
{
    private const float LongestWait = 5;
    private const int OptionB = 1;

    [SceneData] private Image barImage = null!;
    [SceneData] private SceneObject logo = null!, logo_zh = null!;

    /// <summary>The testers' A/B picker and its two options.</summary>
    [SceneData] private SceneObject debugTrans = null!;
    [SceneData] private List<Toggle> toggleList = [];

    private float currentProgressValue, currentAddSpeed = 0.3f, timer;
    private bool isNeedUpdateProgress = true, isCanChangeScene, isBebugVersion;

    /// <summary>Null once the loading screen has gone.</summary>
    public static LoadPanel? Instance => Engine.Current.Shared.Find<LoadPanel>();

    public void JudgeISAleadyGetABTestValue()
    {
        Custom_Max_AB_Test.Instance.IsNeedGetValueFromServer = false;
        GetLastABValue_ChangeScene();
    }

    /// <summary>Keeps exactly one of the picker's options on.</summary>
    public void OnClickToggleBtn(int chosen)
    {
        foreach (var (index, toggle) in toggleList.Index()) toggle.IsOn = index == chosen;
    }

    /// <summary>
    /// With option 1 on, stores 1 and "b_1019"; otherwise 0 and "a_1019", even if no option is on.
    /// Both are stored before DeriveThresholds runs.
    /// </summary>
    public void OnClickConfirmBtn()
    {
        bool optionB = toggleList[OptionB].IsOn;
        GameData.Instance.TipOrSkip_optimized = optionB ? 1 : 0;
        GameData.Instance.experiment_group = optionB ? "b_1019" : "a_1019";
        OnClickUseABTestBtn();
    }

    public void OnClickUseABTestBtn()
    {
        debugTrans.Hide();
        isBebugVersion = false;
        GetLastABValue_ChangeScene();
    }

    /// <summary>
    /// Speeds up the fill in two steps. Started on an empty bar, it reaches 0.09 after 0.3 s, 0.45
    /// after 0.6 s and 1 after about 0.83 s, against 3.3 s at the starting speed.
    /// </summary>
    public IEnumerable<Wait> WaitSetAddSpeed()
    {
        yield return Seconds(0.3f);
        currentAddSpeed = 1.2f;
        yield return Seconds(0.3f);
        currentAddSpeed = 2.4f;
    }

    protected override void OnWake() => Engine.Shared.Set(this);

    protected override void OnStart()
    {
        var data = GameData.Instance;
        barImage.Fill = currentProgressValue;
        (logo.Active, logo_zh.Active) = (!data.IsChineseVersion, data.IsChineseVersion);
        debugTrans.Active = isBebugVersion = data.isDebugVersion;
        Engine.Prefetch($"scenes/{SceneNames.GameScene}");
        Engine.Prefetch($"scenes/{SceneNames.MainScene}");
        ResourcesManager.PrefetchLevel(data.LevelID);
    }

    protected override void OnFrame()
    {
        if (!isNeedUpdateProgress) return;
        barImage.Fill = currentProgressValue = Math.Min(1, currentProgressValue + currentAddSpeed * Delta);
        timer += Delta;
        // The bar needs at most about 3.3 s, so after 5 s only the flag is missing and the scene
        // changes in this same frame. An open picker holds the timeout off, though the timer runs
        // on.
        if (timer >= LongestWait && !isBebugVersion) JudgeISAleadyGetABTestValue();
        if (currentProgressValue < 1 || !isCanChangeScene) return;

        // Cleared before the change, so that later frames return at the top and the scene is asked
        // for once.
        isNeedUpdateProgress = false;
        GameBridge.Instance.sDK_Event.JudgePlayGameDayNum();
        JudgeChangeSomeScene();
    }

    /// <summary>The very first launch goes straight into the first level.</summary>
    private static void JudgeChangeSomeScene()
    {
        bool first = GameData.Instance.PlayGameNum == 0;
        if (first) GameData.Instance.PlayGameNum = 1;
        LoadSceneManager.Instance.LoadSceneDirect(first ? SceneNames.GameIndex : SceneNames.MainIndex);
    }

    private void GetLastABValue_ChangeScene()
    {
        GameData.Instance.DeriveThresholds();
        isCanChangeScene = true;
    }
}
