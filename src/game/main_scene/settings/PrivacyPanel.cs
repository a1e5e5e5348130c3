/*
 * Leads the player through five consent pages, with one visible at a time. OnEnable picks the
 * first: the choices when the settings asked for it, the banner when that was reached before,
 * otherwise the opening question with time stopped. The buttons turn pages through TurnTo or
 * finish in Agree, which stores the consent and hides the panel. IsFromSetPanel in GameData
 * decides where ReturnToCaller leads, so it must be set before the panel is enabled.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Outside;

namespace Mishap.Game.MainScene;

/// <summary>The game's own consent pages, for a build that shows them in place of the publisher's dialog.</summary>
public sealed class PrivacyPanel : UIBase
{
    /// <summary>
    /// The numbers are indexes into allPanelTransList, so a page added or moved here must be added
    /// or moved in the scene too.
    /// </summary>
    private enum Page { Ask, Explain, Choose, Warn, Banner }

    [SceneData] private SceneObject bg_trans = null!;

    /// <summary>In the order of <see cref="Page"/>.</summary>
    [SceneData] private List<SceneObject> allPanelTransList = [];
    [SceneData] private Label text__tittle_1 = null!, text__tittle_2 = null!, text__tittle_4 = null!, adParter_text = null!;

    /// <summary>The first link row, of which the others are copies.</summary>
    [SceneData] private SceneObject itemLinkPrefab = null!;
    [SceneData] private Toggle analyBtnTrans = null!, adsBtnTrans = null!;

    private string[] realPrivacyArray = [];

    private static GameData Data => GameData.Instance;
    private static GameBridge Bridge => GameBridge.Instance;
    private bool BothAllowed => analyBtnTrans.IsOn && adsBtnTrans.IsOn;

    public void OnClick_YesBtn_Panel_1() => Agree();

    public void OnClick_NoBtn_Panel_1() => TurnTo(Page.Explain);

    public void OnClick_YesBtn_Panel_2() => Agree();

    public void OnClick_NoBtn_Panel_2() => TurnTo(Page.Choose);

    public void OnClick_AnalyticsBtn()
    {
        Feedback.Click();
        // Stores the switch as it stands, without waiting for a Yes; the flip itself is not made
        // here.
        Data.IsAnalyticsAllow = analyBtnTrans.IsOn;
    }

    public void OnClick_ADSBtn()
    {
        Feedback.Click();
        Data.IsADAllow = adsBtnTrans.IsOn;
    }

    public void OnClick_YesBtn_Panel_3()
    {
        if (BothAllowed) Agree();
        else TurnTo(Page.Warn);
    }

    public void OnClick_NoBtn_Panel_3()
    {
        // With either switch off, No warns just as Yes does. With both on, it goes back to Explain
        // only on the first pass; from the settings or after the banner it counts as agreement.
        if (!BothAllowed) TurnTo(Page.Warn);
        else if (Data.IsFromSetPanel || Data.IsArriveGDPRBanner) Agree();
        else TurnTo(Page.Explain);
    }

    public void OnClick_YesBtn_Panel_4() => TurnTo(Page.Choose);

    public void OnClick_NoBtn_Panel_4()
    {
        TurnTo(Page.Banner);
        Data.IsAleadyAgree = false;
        Data.IsArriveGDPRBanner = true;
        ReturnToCaller();
    }

    public void OnClickFixSetting()
    {
        TurnTo(Page.Choose);
        MERCController(false);
    }

    public void OnClickLinkItem(LinkItem item) => Engine.Shared.Get<Browser>().Open(realPrivacyArray[item.ItemIndex]);

    protected override void OnEnable()
    {
        (analyBtnTrans.IsOn, adsBtnTrans.IsOn) = (Data.IsAnalyticsAllow, Data.IsADAllow);
        Data.IsAleadyPrivacyPanelShow = true;
        Bridge.HideMERC();
        if (Data.IsFromSetPanel) Show(Page.Choose);
        else if (Data.IsArriveGDPRBanner)
        {
            Show(Page.Banner);
            MERCController(true);
        }
        else
        {
            Engine.TimeScale = 0;
            Show(Page.Ask);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        var settings = OutsideServices.Current.Settings;
        string name = OutsideServices.ProductName;
        Entitle(text__tittle_1, $"Make {name} better and keep it free!");
        Entitle(text__tittle_2, $"How your data makes {name} Better!");
        Entitle(text__tittle_4, $"If you don't give us consent to use your data, you will be making our ability to support {name} " +
            "harder, which may result in negatively affecting the user experience.");

        // Without partners, the label keeps the scene's words, which say so.
        if (settings.AdPartners != "") adParter_text.Text = settings.AdPartners;
        // Links the browser cannot open are dropped before numbering, so an ItemIndex points into
        // this filtered array, not into the settings' list.
        realPrivacyArray = [.. settings.PrivacyLinks.Where(Browser.CanOpen)];
        InitLink();
    }

    protected override void OnDisable()
    {
        Data.IsAleadyPrivacyPanelShow = false;
        ReturnToCaller();
    }

    protected override IEnumerable<string> DataFaults() =>
        allPanelTransList.Count == Enum.GetValues<Page>().Length ? [] : ["allPanelTransList needs all five pages"];

    /// <summary>
    /// The right side is read before either assignment, so Chinese is put back even if setting Text
    /// changes it.
    /// </summary>
    private static void Entitle(Label title, string english) => (title.Text, title.Chinese) = (english, title.Chinese);

    private static void MERCController(bool isShow)
    {
        if (!LoadSceneManager.Instance.JudgeIsMainScene(SceneNames.MainIndex)) return;
        // Showing is held back while IsCurrentPopPanel is true; hiding is not.
        if (!isShow) Bridge.HideMERC();
        else if (!Bridge.IsCurrentPopPanel) Bridge.ShowMERC();
    }

    private static void ReturnToCaller()
    {
        if (Data.IsFromSetPanel)
        {
            // Cleared before the settings open, so a second call, as from OnDisable after No on
            // the warning, does not open them again.
            Data.IsFromSetPanel = false;
            UIManager.Instance.ShowHidePanel(nameof(SetPanel), true);
        }
        else MERCController(true);
    }

    private void InitLink()
    {
        itemLinkPrefab.Active = realPrivacyArray.Length > 0;
        foreach (var (index, address) in realPrivacyArray.Index())
        {
            // The scene's own row takes the first link and copies take the rest: three links make
            // two copies.
            var row = index == 0 ? itemLinkPrefab : itemLinkPrefab.Clone();
            row.Require<Label>().Text = address;
            row.Require<LinkItem>().ItemIndex = index;
        }
    }

    private void Agree()
    {
        Feedback.Click();
        Data.IsAleadyAgree = true;
        Object.Hide();
    }

    private void TurnTo(Page page)
    {
        Feedback.Click();
        Show(page);
    }

    private void Show(Page page)
    {
        foreach (var (index, each) in allPanelTransList.Index()) each.Active = index == (int)page;
        bg_trans.Active = page != Page.Banner;
    }
}
