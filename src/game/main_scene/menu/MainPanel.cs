/*
 * Runs the main menu and lets one panel at a time, shop or house, take its place. Open and Close
 * tell whether they took effect, and the click handlers move the figure only if they did. OnStart
 * chooses the house panel that the house buttons work with. OnEnable subscribes and starts the
 * music on each showing, and OnDisable undoes both.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;

namespace Mishap.Game.MainScene;

/// <summary>The main menu: its labels, its music and its buttons, and the way in and out of the shop and the house.</summary>
public sealed class MainPanel : UIBase
{
    [SceneData] private ShopPanel skinPanelTrans = null!;
    [SceneData] private StyleHouse housePanelTrans = null!;
    [SceneData] private UpgradeHouse housePanelTrans_sort = null!;
    [SceneData] private MenuFigure figure = null!;
    [SceneData] private MenuIntro intro = null!;
    [SceneData] private MenuVideos videos = null!;
    [SceneData] private Label levelText = null!;
    [SceneData] private LevelBadge levelBg = null!;
    [SceneData] private SceneObject buttonGroup = null!;

    /// <summary>Draws the eye to the house button until the house has been opened once.</summary>
    [SceneData] private SceneObject houseCornerSkeGraph = null!;

    /// <summary>
    /// Chosen once in OnStart and null until then; the house handlers rely on it.
    /// </summary>
    private HousePanel housePanelTrans_Tem = null!;
    /// <summary>
    /// Null while the menu itself is in front. Changed only through SetOpenPanel, which keeps
    /// everything that depends on it in step.
    /// </summary>
    private SubPanel? openPanel;

    private static GameData Data => GameData.Instance;
    private static GameBridge Bridge => GameBridge.Instance;

    public void OnClickStartBtn()
    {
        Feedback.Click();
        LoadSceneManager.Instance.LoadSceneDirect(SceneNames.GameIndex);
    }

    public void OnClickSetBtn()
    {
        Feedback.Click();
        UIManager.Instance.ShowHidePanel(nameof(SetPanel), true);
    }

    public void OnClickHangBtnTrans()
    {
        Feedback.Click();
        UIManager_2.Instance.ShowHangOrHide(true);
    }

    public void OnClickShowSkinBtn()
    {
        if (Open(skinPanelTrans)) figure.GoToShop();
    }

    public void OnClickCloseBtn()
    {
        if (Close(skinPanelTrans)) figure.GoHome();
    }

    public void OnClickShowHouseBtn()
    {
        if (!Open(housePanelTrans_Tem)) return;
        figure.ShowOrDeath(false);
        // The first opening is remembered in the store, so the mark stays away the next time the
        // menu starts as well.
        if (!houseCornerSkeGraph.Active) return;
        Engine.Store.SetInt(StringManager.HouseDirec, 1);
        houseCornerSkeGraph.Hide();
    }

    public void OnClickCloseBtn_housePanel() => CloseHouse();

    public void OnClickBackBtn_Sort() => CloseHouse();

    protected override void OnEnable()
    {
        Data.GameDataChangeEvent += HandleGameDataChangeEvent;
        levelText.Text = $"{(Data.IsChineseVersion ? "关卡" : "LEVEL")} {Data.LevelID}";
        MusicController(Data.IsCanPlayBgm);
        // On the first showing OnEnable comes before OnStart, so the intro plays then and not on a
        // return from the idle view.
        if (!HasStarted) intro.Play();
        if (!Data.IsAleadyPrivacyPanelShow) Bridge.ShowMERC();
    }

    protected override void OnStart()
    {
        base.OnStart();
        AudioManager.Instance.ClearSoundClircles();
        AudioManager.Instance.BackMusicController(false);
        AudioManager.Instance.ClearAllCommonSound();

        // A category of 1 takes the sorted house, and any other value the plain one. The choice
        // has to come first, since the lines below prepare only the panel that was chosen.
        housePanelTrans_Tem = Data.RoomUpgrade_category == 1 ? housePanelTrans_sort : housePanelTrans;
        skinPanelTrans.WaitBelowScreen();
        housePanelTrans_Tem.WaitBelowScreen();
        housePanelTrans_Tem.Furnish();
        houseCornerSkeGraph.Active = Engine.Store.GetInt(StringManager.HouseDirec) == 0;
        if (!Data.IsAleadyPrivacyPanelShow) Bridge.ShowMERC();
    }

    protected override void OnDisable()
    {
        // Without this a hidden menu would still answer changes, and the next OnEnable would
        // subscribe it a second time.
        Data.GameDataChangeEvent -= HandleGameDataChangeEvent;
        Bridge.HideMERC();
        MusicController(false);
    }

    /// <summary>
    /// The flag sits in the shared bridge, so leaving the scene with a panel open would otherwise
    /// leave it set.
    /// </summary>
    protected override void OnDestroy() => Bridge.IsCurrentPopPanel = false;

    private void HandleGameDataChangeEvent(GameDataType type)
    {
        if (type == GameDataType.Music) MusicController(Data.IsCanPlayBgm);
    }

    private void MusicController(bool isCanPlayBGM)
    {
        // Without an audio source on this object there is simply no music.
        if (Object.Get<AudioSource>() is not { } music) return;
        if (!isCanPlayBGM) music.Pause();
        else if (!music.IsPlaying) music.Play();
    }

    /// <summary>The buttons still take clicks while they shrink away, so a second panel has to be refused.</summary>
    private bool Open(SubPanel panel)
    {
        Feedback.Click();
        if (openPanel != null) return false;
        panel.Open();
        // Comes before the videos are judged, so that their audience is already the new panel.
        SetOpenPanel(panel);
        videos.JudgeIsCanPlayVedio();
        levelBg.Shrink();
        Bridge.HideMERC();
        return true;
    }

    private bool Close(SubPanel panel)
    {
        Feedback.Click();
        // Refuses a panel that is not the open one. A second tap on the close button finds
        // openPanel null, so the badge and the figure do not come back twice.
        if (openPanel != panel) return false;
        panel.Close();
        SetOpenPanel(null);
        levelBg.ComeBack();
        Bridge.ShowMERC();
        return true;
    }

    private void CloseHouse()
    {
        // The figure was hidden when the house opened, and returns only if this call really closed
        // it.
        if (Close(housePanelTrans_Tem)) figure.ShowOrDeath(true);
    }

    private void SetOpenPanel(SubPanel? panel)
    {
        // Both get the same panel, or null on closing, so the videos do not keep a panel that has
        // gone.
        videos.Audience = openPanel = panel;
        Bridge.IsCurrentPopPanel = panel != null;
        ThreeBtnHideOrShow(panel == null);
    }

    private void ThreeBtnHideOrShow(bool isShow) => buttonGroup.ScaleTo(isShow ? 1 : 0, 0.3f);
}
