/*
 * Tests the bridge between the game and its ads by the callbacks it raises, in order, and by
 * whether it says that an ad may be played. ServiceRun holds the engine, the bridge and the local
 * ad service, and Pass lets time run. WithLoadedAds gives the starting point for the device tests:
 * consent saved, level 9, ads loaded. PlayVideo names the reward before asking for the video,
 * since that name is the callback expected on success.
 */
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Outside;
using static Mishap.Game.Services.CallBackType;
using static Mishap.Tests.Game.ServiceRun;

namespace Mishap.Tests.Game.Services;

public class AdTests
{
    [Fact]
    public void OffTheDeviceAdsEndAtOnceAndNothingIsShown()
    {
        var run = new ServiceRun();
        run.Pass(3);
        Assert.True(run.Bridge.SureIsCanPlayVedio() && run.Bridge.SureIsCanPlayInserAds());
        PlayVideo(run);
        run.Bridge.OnClickPlayInserAd();
        run.Bridge.OnClickShowBanner();
        run.Bridge.ShowMERC();

        // The first three belong to the video and the last two to the interstitial. ShowADS, which
        // comes first on a device, is absent because nothing is shown.
        Assert.Equal([ClothADS, VedioClosed, Vedio_Turn, InserCallBack, ClothADS], run.CallBacks);
        Assert.False(run.Data.IsCanPlayRVAds || run.Data.IsCanPlayInserAds);
        Assert.False(run.Ads.Showing != null || run.Ads.BannerShown || run.Ads.CrossPromoShown != null);
        Assert.False(new ServiceRun("debug").Bridge.SureIsCanPlayInserAds());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWatchedVideoMutesTheGameAndPaysOnceInEitherOrder(bool rewardsAfterClosing)
    {
        var run = WithLoadedAds();
        // The volume is checked through the camera's audio component, which gets one step to start
        // before the video does.
        run.Engine.Scenes.Current.Add<CameraAudio>();
        run.Engine.Step();
        run.Ads.RewardsAfterClosing = rewardsAfterClosing;
        PlayVideo(run);
        Assert.Equal(0, run.Engine.Mixer.ListenerVolume);

        run.Pass(LocalAdService.VideoSeconds + 2);
        Assert.Equal([ShowADS, ClothADS, VedioClosed, Vedio_Turn], run.CallBacks);
        Assert.Equal(1, run.Engine.Mixer.ListenerVolume);
        // The two extra seconds let the next video load. The interstitial is refused, since a
        // watched video starts its cooldown as well.
        Assert.Equal((true, false), (run.Bridge.SureIsCanPlayVedio(), run.Bridge.SureIsCanPlayInserAds()));
    }

    [Theory]
    [InlineData(false, VedioClosed)]
    [InlineData(true, VedioNoLoaded)]
    public void AVideoThatIsClosedEarlyOrFailsPaysNothingAndIsReplaced(bool fails, CallBackType outcome)
    {
        var run = WithLoadedAds();
        if (fails) run.Ads.FailNextDisplay(AdKind.Rewarded);
        PlayVideo(run);
        run.Ads.Close();
        Assert.False(run.Bridge.SureIsCanPlayVedio());

        run.Pass(LocalAdService.VideoSeconds + 1);
        // The reward's own callback, Vedio_Turn, must be missing, whichever way the video ended.
        Assert.Equal([ShowADS, ClothADS, outcome], run.CallBacks);
        Assert.True(run.Bridge.SureIsCanPlayVedio() && run.Data.IsCanPlayRVAds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterstitialAlwaysAnswersButCoolsDownOnlyWhenShown(bool fails)
    {
        var run = WithLoadedAds();
        if (fails) run.Ads.FailNextDisplay(AdKind.Interstitial);
        run.Bridge.InserType = Inser_Wheel;
        run.Bridge.OnClickPlayInserAd();
        run.Pass(LocalAdService.InterstitialSeconds + 2);
        Assert.Equal([ShowADS, Inser_Wheel, ClothADS], run.CallBacks);
        // A failed display leaves no cooldown behind, so the expected answer equals the fails
        // flag.
        Assert.Equal(fails, run.Bridge.SureIsCanPlayInserAds());
    }

    [Fact]
    public void InterstitialsBeginAboveTheLowestLevel()
    {
        var run = WithLoadedAds();
        // The limit itself is still refused; the first level above it is allowed.
        run.Data.LevelID = run.Data.mini_level_inser;
        Assert.False(run.Bridge.SureIsCanPlayInserAds());
        run.Data.LevelID++;
        Assert.True(run.Bridge.SureIsCanPlayInserAds());
    }

    [Fact]
    public void RetriesDoubleUpToALimitAndStartOverAfterASuccess()
    {
        var run = WithLoadedAds();
        // Plays an interstitial so that a replacement must be loaded, and makes that many loads
        // fail. The gap between the ends of two loads, less the load's own time, is the wait
        // before the retry. Seven failures and the success give eight ends, hence seven waits.
        double[] Waits(int failures, float seconds)
        {
            int before = run.Events.Count;
            run.Ads.FailNextLoads(AdKind.Interstitial, failures);
            run.Bridge.OnClickPlayInserAd();
            run.Pass(seconds);
            var loads = run.Events.Skip(before).Where(each => $"{each["name"]}".StartsWith("ad:Interstitial_Load"));
            double[] ends = [.. loads.Select(each => each.Time)];
            return [.. ends.Zip(ends.Skip(1), (from, to) => Math.Round(to - from - LocalAdService.LoadSeconds))];
        }

        // The waits alone add up to 190 seconds, so 220 leaves room for the ad and the loads.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Waits(failures: 7, seconds: 220));
        // A wait of 2 shows that the success before it reset the doubling.
        Assert.Equal([2], Waits(failures: 1, seconds: 10));
    }

    [Fact]
    public void WaitingPanelsHearOnceThatAVideoIsReady()
    {
        var run = WithLoadedAds();
        int heard = 0;
        run.Bridge.VedioReadyEvent += () => heard++;
        // The event is raised with the help of this component, which stands in the scene as it
        // would in a waiting panel.
        run.Engine.Scenes.Current.AddChild("judge").Add<JudgingVedio>();
        PlayVideo(run);
        run.Pass(LocalAdService.VideoSeconds);
        Assert.Equal(0, heard);
        run.Pass(6);
        Assert.Equal(1, heard);
    }

    private static ServiceRun WithLoadedAds()
    {
        var run = new ServiceRun(
            "device", Saved(("save_ad_state", "True"), ("save_anaLysics_state", "True"), ("GameMainData", "9/0/0/29/0")));
        // Proves that the ads are not ready at once, so the three seconds that follow are needed.
        Assert.False(run.Bridge.SureIsCanPlayVedio());
        run.Pass(3);
        return run;
    }

    private static void PlayVideo(ServiceRun run)
    {
        run.Bridge.VedioBackType = Vedio_Turn;
        run.Bridge.OnClickPlayVedio();
    }
}
