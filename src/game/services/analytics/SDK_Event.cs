/*
 * Turns game events into named parameter sets and sends them to the analytics service, and some of
 * them to attribution as well. Mission_Custom first lets CountTowardsMilestone update the stored
 * counts, and sends any milestone by calling itself. Retention events take the same path, while
 * the mission methods pass only a padded level name. OnWake makes the counters and the sender, so
 * it must run before any event is sent.
 */
using System.Globalization;
using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;

namespace Mishap.Game.Services;

/// <summary>Names and sends every analytics event, and raises the milestones that an event completes.</summary>
public sealed class SDK_Event : Behaviour
{
    private const int FewVideos = 5, ManyVideos = 15;

    private SDK_Event_Talkingdata _sdkEventTalkingdata = null!;
    private StoredInt clickVedioSuccessNum = null!, completeVedioSuccessNum = null!;

    /// <summary>The experiment group, fixed at the run's first event.</summary>
    private string? tar_experi_value;

    /// <summary>
    /// Set this before the last level is completed, since completed_all_levels is raised by
    /// comparing the level with it.
    /// </summary>
    public int AllLevelNum { get; set; }

    public void Mission_Custom(EventCode _name, int _level, Placement value_2_index = Placement.None)
    {
        // The milestone goes out before the event that earned it. The recursion is one deep,
        // because no milestone code earns another.
        if (CountTowardsMilestone(_name, _level) is { } milestone) Mission_Custom(milestone, _level);

        string name = Enum.GetName(_name) ?? "";
        var parameters = new Dictionary<string, string> { ["level"] = Padded(_level) };
        // Both range tests rest on the enum's numbers: 0 to 3 carry a placement, 7 to 15 go to
        // attribution. A member added or moved within EventCode can change which events qualify.
        if (_name is >= EventCode.RV_start and <= EventCode.Interstitial_end)
            parameters["placement"] = value_2_index == Placement.None ? "" : Enum.GetName(value_2_index) ?? "";
        if (_name is >= EventCode.click_reward_5 and <= EventCode.watch_rewarded_15 && !GameData.Instance.IsChineseVersion)
            Attribute(name);
        parameters["experiment_group_new"] = tar_experi_value ??= GameData.Instance.experiment_group;
        _sdkEventTalkingdata.MissionCustom(name, parameters);
    }

    /// <summary>Reports, once each, that the player has come back on or after the third and the seventh day.</summary>
    public void JudgePlayGameDayNum()
    {
        // Visit marks a day as reported before its event is sent here, so a failed send isn't
        // repeated at the next launch.
        foreach (var reached in new Retention(Engine.Store).Visit(Engine.Clock.Now.DateTime))
            Mission_Custom(reached, GameData.Instance.LevelID);
    }

    public void Mission_Begin(int _level) => _sdkEventTalkingdata.MissionBegin(Mission(_level));

    public void Mission_Completed(int _level) => _sdkEventTalkingdata.MissionCompleted(Mission(_level));

    public void Mission_Failed(int _level, string _reason) => _sdkEventTalkingdata.MissionFailed(Mission(_level), _reason);

    protected override void OnWake()
    {
        clickVedioSuccessNum = new StoredInt(Engine.Store, StringManager.ClickVedioSuccessNum);
        completeVedioSuccessNum = new StoredInt(Engine.Store, StringManager.CompleteVedioSuccessNum);
        _sdkEventTalkingdata = new SDK_Event_Talkingdata(OutsideServices.Current.Analytics);
    }

    /// <summary>
    /// Level 7 becomes 00007, which keeps names in number order when sorted as text; longer numbers
    /// are left whole.
    /// </summary>
    private static string Padded(int level) => level.ToString(CultureInfo.InvariantCulture).PadLeft(5, '0');

    private static string Mission(int level) => "Level_" + Padded(level);

    private static void Attribute(string name)
    {
        var outside = OutsideServices.Current;
        // The pair holds the token for other systems first and Android's second. A name missing
        // from the settings gives two empty tokens rather than an exception.
        var (other, android) = outside.Settings.AttributionTokens.GetValueOrDefault(name, ("", ""));
        outside.Attribution.Track(name, GameBridge.Instance.IsAndroidOS() ? android : other);
    }

    /// <summary>
    /// Calling this changes the stored counts, so call it once per event. Counts are matched
    /// exactly: the 5th video earns a milestone and the 6th none. The level guards are tried in
    /// order, so 10 and 20 come before AllLevelNum.
    /// </summary>
    private EventCode? CountTowardsMilestone(EventCode code, int level) => code switch
    {
        EventCode.RV_start => ++clickVedioSuccessNum.Value switch
        {
            FewVideos => EventCode.click_reward_5,
            ManyVideos => EventCode.click_reward_15,
            _ => null,
        },
        EventCode.RV_complete => ++completeVedioSuccessNum.Value switch
        {
            FewVideos => EventCode.watch_rewarded_5,
            ManyVideos => EventCode.watch_rewarded_15,
            _ => null,
        },
        EventCode.Level_complete when level == 10 => EventCode.level_achieved_10,
        EventCode.Level_complete when level == 20 => EventCode.level_achieved_20,
        EventCode.Level_complete when level == AllLevelNum => EventCode.completed_all_levels,
        _ => null,
    };
}
