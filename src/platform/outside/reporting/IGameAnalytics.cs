/*
 * Takes game events with text parameters, and mission progress as calls of its own; LocalReports
 * answers it locally.
 */
namespace Mishap.Platform.Outside;

public interface IGameAnalytics
{
    string DeviceId { get; }

    void Start(string appId, string version);

    void SetAccount(string account);

    void Send(string name, IReadOnlyDictionary<string, string> parameters);

    void MissionBegan(string mission);

    void MissionCompleted(string mission);

    void MissionFailed(string mission, string reason);
}
