/*
 * On start, picks the app id for the Chinese or the general build, starts analytics with it and
 * the app version, then uses the service's device id as the account.
 */
using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;

namespace Mishap.Game.Services;

/// <summary>Starts the game-analytics service under this build's account.</summary>
public sealed class SDK_TalkingData : Behaviour
{
    protected override void OnStart()
    {
        var (settings, analytics) = (OutsideServices.Current.Settings, OutsideServices.Current.Analytics);
        string appId = GameData.Instance.IsChineseVersion ? settings.AnalyticsAppIdChinese : settings.AnalyticsAppId;
        analytics.Start(appId, OutsideServices.AppVersion);
        analytics.SetAccount(analytics.DeviceId);
    }
}
