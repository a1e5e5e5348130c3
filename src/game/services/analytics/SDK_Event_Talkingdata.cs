/*
 * Hands each call straight to the analytics service without checking or changing it, so callers
 * such as SDK_Event must pass finished names, padded levels and complete parameters.
 */
using Mishap.Platform.Outside;

namespace Mishap.Game.Services;

/// <summary>Sends events to the game-analytics service.</summary>
public sealed class SDK_Event_Talkingdata(IGameAnalytics service)
{
    public void MissionCustom(string name, IReadOnlyDictionary<string, string> parameters) => service.Send(name, parameters);

    public void MissionBegin(string mission) => service.MissionBegan(mission);

    public void MissionCompleted(string mission) => service.MissionCompleted(mission);

    public void MissionFailed(string mission, string reason) => service.MissionFailed(mission, reason);
}
