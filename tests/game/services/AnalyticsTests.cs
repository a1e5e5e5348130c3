/*
 * Drives the game's event reporting through a simulated run and checks which events go out, in
 * what order and with which fields. A test seeds a key-value store, builds a ServiceRun on it,
 * calls the bridge's sDK_Event, then reads the recorded events back from the run. Names returns
 * what one run sent, while the store carries counters and dates over to the next, so a fresh run
 * on the same store stands for a later launch.
 */
using System.Globalization;
using Mishap.Game;
using Mishap.Game.Services;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using static Mishap.Tests.Game.ServiceRun;

namespace Mishap.Tests.Game.Services;

public class AnalyticsTests
{
    /// <summary>
    /// The counter is raised before it is compared, so a stored 4 becomes 5 and reaches the
    /// milestone, while 5 becomes 6 and sends the bare event. Under the "chinese" profile the
    /// milestone goes out without the attribution entry.
    /// </summary>
    [Theory]
    [InlineData("default", EventCode.RV_start, 4, "attribution:click_reward_5 click_reward_5 RV_start")]
    [InlineData("default", EventCode.RV_start, 5, "RV_start")]
    [InlineData("default", EventCode.RV_complete, 14, "attribution:watch_rewarded_15 watch_rewarded_15 RV_complete")]
    [InlineData("chinese", EventCode.RV_start, 14, "click_reward_15 RV_start")]
    public void AVideoMilestoneGoesOutBeforeTheEventThatReachedIt(string profile, EventCode code, int before, string sent)
    {
        string key = code == EventCode.RV_start ? "ClickVedioSuccessNum" : "CompleteVedioSuccessNum";
        var run = new ServiceRun(profile, Saved((key, before)));
        run.Bridge.sDK_Event.Mission_Custom(code, 7, Placement.Wheel);

        Assert.Equal(sent.Split(' '), run.Names("analytics"));
        // Level 7 is sent as text padded to five digits. The last event is the one asked for,
        // since milestones precede it.
        Assert.Equal(("00007", "Wheel"), (run.Events[^1]["level"], run.Events[^1]["placement"]));
        Assert.Equal(before + 1, run.Store.GetInt(key));
    }

    /// <summary>
    /// At most one milestone precedes the event: level 20 of 20 reports the level and not the
    /// completion, 30 of 30 the completion alone, and 31 of 30 neither.
    /// </summary>
    [Theory]
    [InlineData(10, 20, "level_achieved_10 Level_complete")]
    [InlineData(20, 20, "level_achieved_20 Level_complete")]
    [InlineData(30, 30, "completed_all_levels Level_complete")]
    [InlineData(31, 30, "Level_complete")]
    public void LevelMilestonesExcludeOneAnother(int level, int all, string sent)
    {
        var run = new ServiceRun("chinese");
        run.Bridge.sDK_Event.AllLevelNum = all;
        run.Bridge.sDK_Event.Mission_Custom(EventCode.Level_complete, level);
        Assert.Equal(sent.Split(' '), run.Names("analytics"));
        Assert.Null(run.Events[^1]["placement"]);
    }

    [Theory]
    [InlineData(DeviceKind.Android, "second")]
    [InlineData(DeviceKind.Desktop, "first")]
    public void AndroidSendsTheSecondToken(DeviceKind device, string token)
    {
        var tokens = new Dictionary<string, (string, string)> { ["d3_retained"] = ("first", "second") };
        var profile = Profile.Load() with { Outside = new() { Device = device, AttributionTokens = tokens } };
        var run = new ServiceRun(new Launch(profile) { Scene = Launch.NoScene });
        run.Bridge.sDK_Event.Mission_Custom(EventCode.d3_retained, 1);
        // The attribution entry comes just before the plain event, hence second from the end.
        Assert.Equal(token, run.Events[^2]["token"]);
    }

    [Fact]
    public void RetentionCountsCalendarDaysWhateverTheLocaleOfEachLaunch()
    {
        var store = KeyValueStore.InMemory();
        // The first day counts as day one, so 1 March sets day 3 to 3 March and day 7 to 7 March,
        // stored month first in every locale. Two seconds into 3 March is enough, though barely a
        // day has passed since the first launch; the last visit shows that neither event is
        // repeated.
        Assert.Empty(Visit(store, "2030-03-01 23:59:59", "de-DE"));
        Assert.Equal(("03/03/2030 00:00:00", "03/07/2030 00:00:00"), (store.GetText("DateTime_3"), store.GetText("DateTime_7")));
        Assert.Empty(Visit(store, "2030-03-02 23:59:00", "th-TH"));
        Assert.Equal(["d3_retained"], Visit(store, "2030-03-03 00:00:01", "en-US"));
        Assert.Empty(Visit(store, "2030-03-06 12:00:00", "fr-FR"));
        Assert.Equal(["d7_retained"], Visit(store, "2030-03-07 08:00:00", "en-GB"));
        Assert.Empty(Visit(store, "2030-04-01 08:00:00", "en-GB"));
    }

    [Fact]
    public void AnUnreadableDateCountsAsAbsent()
    {
        var store = Saved(("DateTime_3", "soon"), ("DateTime_7", "32/32/32"), ("Day3", "maybe"));
        Assert.Empty(Visit(store, "2030-03-01 12:00:00", "en-US"));
        // The first visit replaced the unreadable dates, so by 9 March both days are past and both
        // events go out in one launch, day 3 first.
        Assert.Equal(["d3_retained", "d7_retained"], Visit(store, "2030-03-09 12:00:00", "en-US"));
    }

    private static List<string> Visit(KeyValueStore store, string time, string locale)
    {
        // The clock must be set before the day is judged. The locale is switched for that call
        // alone, so the time above is parsed the same way whichever locale is tested.
        var run = new ServiceRun("chinese", store);
        ((SteppedClock)run.Engine.Clock).Now = DateTimeOffset.Parse(time + "+02:00", CultureInfo.InvariantCulture);
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        run.Bridge.sDK_Event.JudgePlayGameDayNum();
        CultureInfo.CurrentCulture = usual;
        return run.Names("analytics");
    }
}
