/*
 * Runs whole launches from the loading screen onwards and checks when it is left, for which scene,
 * and what the ad and consent services do on the way. Each test makes a run with Start, passes
 * time or taps objects by path, then reads the recorded events and the store. Handing one run's
 * store to another makes the second a later launch. The scenes after the first are stubs written
 * by the shared fixture, so that arriving in one needs no level content.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Outside;
using Mishap.Platform.Resources;
using Mishap.Platform.Storage;
using static Mishap.Tests.Game.ServiceRun;

namespace Mishap.Tests.Game.Core;

/// <summary>Launches over the real loading screen and services, with bare scenes to arrive in.</summary>
public sealed class LaunchTests(LaunchTests.BareScenes content) : IClassFixture<LaunchTests.BareScenes>
{
    [Fact]
    public void TheFirstLaunchGoesToTheLevelsAndLaterOnesToTheMenu()
    {
        var first = Start(Profile.Load());
        var data = first.Data;
        first.Pass(4);
        Assert.Equal(["LoadingScene", "GameScene"], first.Names("scene"));
        // The game data has to outlive the scene change: the object taken on the loading screen is
        // still the current one afterwards.
        Assert.Same(data, first.Data);
        Assert.True(first.Store.Has("DateTime_3"));

        // The first run's store is what makes this a later launch; with a fresh store it would go
        // to the levels again.
        var second = Start(Profile.Load(), first.Store);
        second.Pass(4);
        Assert.Equal(["LoadingScene", "MainScene"], second.Names("scene"));
        Assert.Empty(first.Engine.Log.Errors.Concat(second.Engine.Log.Errors));
    }

    /// <summary>
    /// The screen leaves when both the bar and the ad service are done, but waits no longer than
    /// about 5 seconds. A service ready at 1 leaves the bar to decide, at 3.33; one ready at 4
    /// holds the screen until 4; one ready at 7 is given up at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 3.33)]
    [InlineData(4, 4)]
    [InlineData(7, 5)]
    public void TheScreenWaitsForItsBarAndAWhileForTheAdService(float reportsAt, double leavesAt)
    {
        var outside = new OutsideSettings { AdServiceStartsAfter = reportsAt };
        var run = Start(Profile.Load() with { RoomUpgrade_optimized = 3, RewardLevel_optimized = 7, Outside = outside });
        run.Pass(8);
        // The last scene event is the departure from the loading screen, and the tolerance allows
        // for time moving in frames.
        Assert.Equal(leavesAt, run.Events.Last(each => each.Kind == "scene").Time, tolerance: 0.08);
        Assert.Equal((1, 0), (run.Data.BackToMainPanelStandValue, run.Data.Over_progress_item6_num_StandValue));
        Assert.Empty(run.Engine.Log.Errors);
    }

    [Fact]
    public void ADebugBuildWaitsForItsPicker()
    {
        var run = Start(Profile.Load("debug") with { TipOrSkip_optimized = 0 });
        // A minute is far beyond the 5 seconds that end an ordinary wait, so only the picker can
        // be holding the screen.
        run.Pass(60);
        run.Tap("option_b/switch");
        // Choosing an option is not enough to leave; the choice counts once it is confirmed.
        Assert.Equal(["LoadingScene"], run.Names("scene"));
        run.Tap("confirm");
        Assert.Equal(
            ("GameScene", 1, "b_1019"),
            (run.Engine.Scenes.Current.Name, run.Data.TipOrSkip_optimized, run.Data.experiment_group));
    }

    [Fact]
    public void ThePhoneWaitsForConsentAndLoadsItsAdsWhateverTheAnswer()
    {
        var run = Start(Profile.Load("device"), Saved(("PlayGameNum", 1)));
        run.Pass(20);
        Assert.Equal(("LoadingScene", false), (run.Engine.Scenes.Current.Name, run.Bridge.SureIsCanPlayVedio()));

        // Only the ad switch is tapped before saving, so the stored answers differ: True for ads
        // and False for analytics. The refusal also sends the forget_me event.
        run.Tap("AdConsent/Switch");
        run.Tap("SaveChoice");
        run.Pass(3);
        run.Bridge.ShowMERC();
        Assert.Equal(("True", "False"), (run.Store.GetText("save_ad_state"), run.Store.GetText("save_anaLysics_state")));
        Assert.Contains("attribution:forget_me", run.Names("analytics"));
        Assert.True(run.Ads.HasUserConsent && run.Bridge.SureIsCanPlayVedio());
        // ShowMERC has shown no cross promotion after this mixed answer; it appears once
        // everything is accepted below.
        Assert.Null(run.Ads.CrossPromoShown);

        run.Bridge.adReady.ShowGDPR();
        run.Tap("AcceptAll");
        Assert.True(run.Find("CrossPromotion").IsShown);

        var later = Start(Profile.Load("device"), run.Store);
        // The stored answer lets this launch reach the menu in 4 seconds, with no tap on the
        // consent dialog.
        later.Pass(4);
        Assert.Equal(("MainScene", true), (later.Engine.Scenes.Current.Name, later.Bridge.SureIsCanPlayVedio()));
    }

    [Fact]
    public void AnAdKeepsPressesFromTheGameUntilItIsClosed()
    {
        var run = Start(Profile.Load("device"));
        run.Pass(2);
        run.Tap("AcceptAll");
        run.Pass(3);
        run.Bridge.OnClickPlayVedio();
        run.Pass(1);
        Assert.False(PressReachesTheGame(run));
        Assert.Equal(AdKind.Rewarded, run.Ads.Showing);

        run.Tap("CloseAd");
        Assert.Equal(CallBackType.VedioClosed, run.CallBacks[^1]);
        Assert.True(PressReachesTheGame(run));
    }

    [Fact]
    public void TheBannerMakesWayForTheConsentDialogAndNeverShowsInTheVideoBuild()
    {
        foreach (bool videoBuild in (bool[])[false, true])
        {
            var run = Start(Profile.Load("device") with { isForVedio_Chinese = videoBuild });
            run.Pass(2);
            run.Tap("AcceptAll");
            run.Pass(3);
            run.Bridge.OnClickShowBanner();
            // The dialog is opened while the banner has been asked for. Accepting brings the
            // banner back in the ordinary build, while the video build still shows none.
            run.Bridge.adReady.ShowGDPR();
            Assert.False(run.Ads.BannerShown);
            run.Tap("AcceptAll");
            Assert.Equal(!videoBuild, run.Find("BannerAd").IsShown);
        }
    }

    [Theory]
    [InlineData("nonesuch")]
    [InlineData("../scenes/LoadingScene")]
    public void AnUnknownProfileIsRefusedWithTheKnownOnes(string name) =>
        Assert.Contains("chinese-video", Assert.Throws<DataException>(() => Profile.Load(name)).Message);

    private static bool PressReachesTheGame(ServiceRun run)
    {
        // One step is enough for the press to be seen, and the answer is read before the release.
        // The pointer moves away first, so that the release does not land where the press did, and
        // the short pass lets it settle before the caller goes on.
        run.Engine.Pointer.Press();
        run.Engine.Step();
        bool seen = run.Engine.Pointer.WentDown;
        run.Engine.Pointer.MoveTo(Vector2.Zero);
        run.Engine.Pointer.Release();
        run.Pass(0.1f);
        return seen;
    }

    private ServiceRun Start(Profile profile, KeyValueStore? store = null) =>
        new(new Launch(profile) { Resources = content.Library, Store = store ?? KeyValueStore.InMemory() });

    /// <summary>
    /// xUnit makes one fixture for the whole class and disposes it after the last test, so the
    /// files are copied once and every launch here reads the same library.
    /// </summary>
    public sealed class BareScenes : IDisposable
    {
        private readonly TemporaryFolder folder = new();

        public BareScenes()
        {
            var installed = ResourceLibrary.Installed;
            // The first part of a path is its top folder. Fonts and level prefabs are left out,
            // and the rest is copied as text.
            foreach (string file in installed.Files("", "*").Where(file => file.Split('/')[0] is not ("fonts" or "Prefab_levels")))
                folder.Write(file, installed.ReadText(file));
            // The stubs come after the copy, or the copied scenes would overwrite them. The first
            // scene is skipped and so keeps its real content.
            foreach (string scene in SceneNames.ByIndex.Skip(1))
                folder.Write($"scenes/{scene}.yaml", "children: {Camera: {Camera: }}");
            Library = new ResourceLibrary(folder.Root);
        }

        public ResourceLibrary Library { get; }

        public void Dispose() => folder.Dispose();
    }
}
