namespace Mishap.Game.Services;

/// <summary>The analytics events. Each is reported under its name here, so none may be renamed.</summary>
public enum EventCode
{
    RV_start,
    RV_complete,
    Interstitial_begin,
    Interstitial_end,
    Level_complete,
    Level_start,
    click_reward_5 = 7,
    click_reward_15,
    level_achieved_10,
    level_achieved_20,
    completed_all_levels,
    d3_retained,
    d7_retained,
    watch_rewarded_5,
    watch_rewarded_15,
    Hell_Unlock = 17,
    Hell_Upgrade,
}
