using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>"LogInfo": the first week of days on which the player came back.</summary>
public sealed class LoginRecord(KeyValueStore store)
{
    private const int Week = 7;

    public int LogDayNum { get; private set; }

    /// <summary>The day of the month of the last day that was counted.</summary>
    public int LastDayLogin { get; private set; } = -1;

    public void CountToday(DateTime now, Action<string> logError)
    {
        var parts = new StoredParts(store, StringManager.LogInfo);
        if (parts.Count > 2)
        {
            logError(StoredParts.Damaged);
            return;
        }

        (LogDayNum, LastDayLogin) = parts.IsMissing ? (0, -1) : (parts.Integer(0), parts.Integer(1, -1));
        if (LogDayNum > Week || LastDayLogin == now.Day) return;
        (LogDayNum, LastDayLogin) = (LogDayNum + 1, now.Day);
        store.SetText(StringManager.LogInfo, StoredParts.Join([LogDayNum, LastDayLogin]));
    }
}
