namespace Mishap.Platform.Outside;

/// <summary>The social network's log of app events.</summary>
public interface ISocialLog
{
    void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
