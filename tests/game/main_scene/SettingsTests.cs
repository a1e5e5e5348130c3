/*
 * Works the settings panel and the consent pages by tapping, then compares what the game holds,
 * stores and shows. Profiles choose the build, and with it the rows on offer. One test hands the
 * store of a finished run to a second run to prove that the switches were saved; the others need a
 * single run.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Audio;
using Mishap.Platform.Outside;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Game.MainScene;

public class SettingsTests
{
    [Fact]
    public void TheSwitchesActAtOnceAndAreStillSetAfterARestart()
    {
        // This profile has the blood row, which the default one lacks.
        var chinese = Profile.Load("chinese");
        var first = new HomeRun(0, chinese);
        first.Tap("settings", "sound/switch", "vibration/switch", "blood/switch", "foot/close");
        Assert.False(first.Find("MainPanel").Require<AudioSource>().IsPlaying || first.Find("SetPanel").Active);
        first.Dispose();

        using var run = new HomeRun(first.Store, chinese);
        run.Tap("settings");
        // Three switches clear four flags, because the sound switch governs both the music and the
        // effects.
        Assert.False(run.Data.IsCanPlayBgm || run.Data.IsCanPlaySounEffect || run.Data.IsCanShake || run.Data.IsNeedBlood);
        Assert.False(run.Find("sound/switch").Require<Toggle>().IsOn);
        run.Tap("sound/switch");
        Assert.True(run.Find("MainPanel").Require<AudioSource>().IsPlaying);
    }

    [Theory]
    [InlineData("default", "sound vibration")]
    [InlineData("chinese", "sound vibration blood")]
    [InlineData("chinese-video", "sound vibration blood red_blood")]
    [InlineData("device", "sound vibration privacy")]
    public void EachBuildShowsItsOwnRows(string profile, string rows)
    {
        // The device profile goes through OnDevice, which also supplies the saved ad and analytics
        // states and clears the cover that would block the tap.
        using var run = profile == "device" ? HomeRun.OnDevice() : new HomeRun(0, Profile.Load(profile));
        run.Tap("settings");
        Assert.Equal($"head {rows} foot", string.Join(' ', run.Find("SetPanel/card").Children.Where(row => row.Active).Select(row => row.Name)));
    }

    [Fact]
    public void OnlyWebAddressesGetAButtonAndAreOpened()
    {
        // The file address and the empty one must get no button. Both web addresses have a path,
        // since AbsoluteUri would add a slash to a bare host and spoil the comparison.
        string[] addresses = ["file:///etc/passwd", "", "https://example.org/a", "http://example.org/b"];
        using var run = new HomeRun(0,
            Profile.Load() with { Outside = new() { PublisherLinks = addresses, PrivacyLinks = addresses } });
        List<string> opened = [];
        run.Engine.Shared.Get<Browser>().Opened += address => opened.Add(address.AbsoluteUri);
        run.Tap("settings", "web", "foot/close");
        Assert.Equal(["web", "videos"], run.Find("links").Children.Where(link => link.Active).Select(link => link.Name));

        UIManager.Instance.ShowHidePanel("PrivacyPanel", true);
        run.Session.Play("tap ask/no", "tap explain/no");
        run.Tap(run.Cell("policies/rows", 1));
        // The web button gives the third address and the second policy row the fourth, so refused
        // entries take up no row.
        Assert.Equal(addresses[2..], opened);
    }

    /// <summary>
    /// In the record the second value follows the analytics switch and the third the ads switch;
    /// the first turns False when either is off. Answering yes to the warning leads back to the
    /// choices, and no accepts them. In the fourth row the banner reopens the choices, the second
    /// tap on ads restores True, and the banner goes.
    /// </summary>
    [Theory]
    [InlineData(false, "ask/yes", "True/True/True", false)]
    [InlineData(false, "ask/no explain/no choose/no explain/yes", "True/True/True", false)]
    [InlineData(false, "ask/no explain/no ads/switch choose/yes warn/no", "False/True/False", true)]
    [InlineData(false, "ask/no explain/no ads/switch choose/no warn/no banner/change ads/switch choose/no", "True/True/True", false)]
    [InlineData(true, "choose/no", "True/True/True", false)]
    [InlineData(true, "analytics/switch choose/yes warn/yes choose/yes warn/no", "False/False/True", true)]
    public void TheConsentPagesRecordTheDecisionAndLetTheGameGoOn(bool fromSettings, string taps, string record, bool bannerStays)
    {
        using var run = new HomeRun();
        run.Data.IsFromSetPanel = fromSettings;
        UIManager.Instance.ShowHidePanel("PrivacyPanel", true);
        // Opened by the game itself the page stops time until there is a decision; opened from the
        // settings it lets time run.
        Assert.Equal(fromSettings ? 1 : 0, run.Engine.TimeScale);
        foreach (string aim in taps.Split(' ')) run.Session.Play($"tap {aim}");

        Assert.Equal((record, 1f), (run.Store.GetText("GDPR"), run.Engine.TimeScale));
        Assert.Equal((bannerStays, fromSettings), (run.Find("PrivacyPanel/banner").IsShown, run.Find("SetPanel").Active));
    }
}
