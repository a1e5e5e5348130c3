using Mishap.Platform.Outside;

namespace Mishap.Game.Services;

/// <summary>Sends events to the social network's log, except from the Chinese build. No build reports there at present.</summary>
public sealed class SDK_Event_Facebook(ISocialLog service)
{
    public bool IsIOS_China { get; init; }

    public void MissionCustom(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (!IsIOS_China) service.LogAppEvent(name, parameters);
    }
}
