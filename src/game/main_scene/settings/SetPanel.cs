/*
 * Shows the player's settings and writes each switch to GameData as soon as it is clicked. OnStart
 * sets the switches from the same data and hides the rows and links that do not apply; OnEnable
 * checks whether the consent button is needed. Leaving goes either to the consent pages, with
 * IsFromSetPanel raised, or back to the menu, with it lowered.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Outside;

namespace Mishap.Game.MainScene;

/// <summary>The settings: sound, vibration, the blood of the Chinese builds, consent, and the publisher's pages.</summary>
public sealed class SetPanel : UIBase
{
    /// <summary>The parent of each switch is its row.</summary>
    [SceneData] private Toggle musicBtnTrans = null!, vibrationBtnTrans = null!, bloodBtnTrans = null!, redBloodBtnTrans = null!;
    [SceneData] private SceneObject privacyBtnTrans = null!;

    /// <summary>Its children are the buttons of links 1 to 5.</summary>
    [SceneData] private SceneObject linkRow = null!;

    private static GameData Data => GameData.Instance;
    private static GameBridge Bridge => GameBridge.Instance;

    public void OnClickMusicBtn()
    {
        Feedback.Click();
        // One switch drives both music and effects; OnStart sets it from the effects flag alone,
        // so the two must be written together.
        Data.IsCanPlayBgm = Data.IsCanPlaySounEffect = musicBtnTrans.IsOn;
    }

    public void OnClickVirbrationBtn()
    {
        Feedback.Click();
        Data.IsCanShake = vibrationBtnTrans.IsOn;
    }

    public void OnClickBloodBtn()
    {
        Feedback.Click();
        Data.IsNeedBlood = bloodBtnTrans.IsOn;
    }

    public void OnClickBloodBtn_RedBlood()
    {
        Feedback.Click();
        Data.IsForceRedBlood = redBloodBtnTrans.IsOn;
    }

    public void OnClickPrivacyBtn()
    {
        Feedback.Click();
        // Set before ShowGDPR, because PrivacyPanel reads it in OnEnable to pick its page.
        Data.IsFromSetPanel = true;
        Bridge.adReady.ShowGDPR();
        Object.Hide();
    }

    public void OnClickCloseBtn()
    {
        Feedback.Click();
        Data.IsFromSetPanel = false;
        Object.Hide();
        Bridge.ShowMERC();
    }

    public void OpenWebURLBtn(int link)
    {
        Feedback.Click();
        Engine.Shared.Get<Browser>().Open(Address(link));
    }

    protected override void OnEnable()
    {
        privacyBtnTrans.Active = Bridge.adReady.IsNeedGDPR;
        Bridge.HideMERC();
    }

    protected override void OnStart()
    {
        base.OnStart();
        bloodBtnTrans.Object.Parent!.Active = Data.IsChineseVersion;
        redBloodBtnTrans.Object.Parent!.Active = Data.isForVedio_Chinese;
        (musicBtnTrans.IsOn, vibrationBtnTrans.IsOn) = (Data.IsCanPlaySounEffect, Data.IsCanShake);
        (bloodBtnTrans.IsOn, redBloodBtnTrans.IsOn) = (Data.IsNeedBlood, Data.IsForceRedBlood);

        // Buttons count from 0 and links from 1, so button 0 tests link 1.
        foreach (var (index, button) in linkRow.Children.Index()) button.Active = Browser.CanOpen(Address(index + 1));
        linkRow.Active = linkRow.Children.Any(button => button.Active);
    }

    /// <summary>
    /// Link 1 is element 0; a number outside the list falls back instead of throwing.
    /// </summary>
    private static string Address(int link) => OutsideServices.Current.Settings.PublisherLinks.ElementAtOrDefault(link - 1) ?? "";
}
