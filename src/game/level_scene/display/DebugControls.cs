/*
 * Opens debugging aids in the level scene: a log text, the ad debugger, and buttons that jump
 * between levels or trigger a level's success. Taps reach ShowDebugBtn, which keeps two separate
 * counters. The longer run of taps also sets a flag in GameData, which OnStart reads to bring the
 * test buttons back.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.LevelScene;

/// <summary>The debug build's buttons in the level scene, most of them behind many taps on an invisible corner.</summary>
public sealed class DebugControls : Behaviour
{
    private const int TapsForLog = 30, TapsForDebugger = 35;

    [SceneData] private Label maxAbTestStr_text = null!;
    [SceneData] private SceneObject lastBtn_test_test = null!, nextBtn_test_test = null!, tipBtn_test_test = null!;
    [SceneData] private SceneObject selectLevelBtn_test_test = null!;

    private int showAbTestStr_count, debugCount;

    private static GameData Data => GameData.Instance;

    public void ShowDebugBtn()
    {
        if (!Data.isDebugVersion) return;
        showAbTestStr_count++;
        // Both counters rise with each tap and reset apart: tap 30 shows the log, tap 35 the
        // debugger, and tap 60 the log again. If both are due at once, the debugger wins and the
        // log follows on the next tap.
        if (++debugCount >= TapsForDebugger)
        {
            debugCount = 0;
            GameBridge.Instance.adReady.ShowDebugger();
            Data.IsNeedPopTestBtn = true;
            // OnStart has already run by now, so the buttons must be switched on here as well.
            ShowTestButtons();
        }
        else if (showAbTestStr_count >= TapsForLog)
        {
            showAbTestStr_count = 0;
            maxAbTestStr_text.Text = Custom_Max_AB_Test.Instance.debugLogString;
            maxAbTestStr_text.Object.Show();
            Restart(WaitHideMaxAbTestStr());
        }
    }

    public void OnClickShowLevelSelectPanel() => UIManager.Instance.ShowHidePanel(nameof(LevelPanel), true);

    public void OnClickShowTipsBtn_Test()
    {
        OverPanel.instance.HideOrShowBtnList(false, false);
        AllController.Instance.TriggerShowSuccessful(true);
    }

    public void OnClickToNextBtn() => LevelPanel.JumpTo(Data.LevelID + 1);

    public void OnClickLastBtn() => LevelPanel.JumpTo(Data.LevelID - 1);

    protected override void OnStart()
    {
        if (Data.IsNeedPopTestBtn) ShowTestButtons();
        selectLevelBtn_test_test.Active = Data.isDebugVersion;
    }

    private void ShowTestButtons() => lastBtn_test_test.Active = nextBtn_test_test.Active = tipBtn_test_test.Active = true;

    private IEnumerable<Wait> WaitHideMaxAbTestStr()
    {
        yield return Seconds(15);
        maxAbTestStr_text.Object.Hide();
    }
}
