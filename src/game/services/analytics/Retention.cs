using System.Globalization;
using Mishap.Game.Core;
using Mishap.Platform.Storage;

namespace Mishap.Game.Services;

/// <summary>The starts of a player's third and seventh calendar days, and whether each has been reported.</summary>
internal sealed class Retention(KeyValueStore store)
{
    /// <summary>Notes a launch, and gives the events that it is the first to earn.</summary>
    public List<EventCode> Visit(DateTime now)
    {
        if (!IsReported(StringManager.Day3) && Date(StringManager.DateTime_3) == null)
        {
            store.SetText(StringManager.DateTime_3, now.Date.AddDays(2).ToString(CultureInfo.InvariantCulture));
            store.SetText(StringManager.DateTime_7, now.Date.AddDays(6).ToString(CultureInfo.InvariantCulture));
        }

        List<EventCode> earned = [];
        if (Claim(StringManager.Day3, StringManager.DateTime_3, now)) earned.Add(EventCode.d3_retained);
        if (Claim(StringManager.Day7, StringManager.DateTime_7, now)) earned.Add(EventCode.d7_retained);
        return earned;
    }

    private bool Claim(string flagKey, string dateKey, DateTime now)
    {
        if (IsReported(flagKey) || now <= (Date(dateKey) ?? now)) return false;
        store.SetText(flagKey, "true");
        return true;
    }

    private bool IsReported(string key) => bool.TryParse(store.GetText(key), out bool reported) && reported;

    private DateTime? Date(string key) =>
        DateTime.TryParse(store.GetText(key), CultureInfo.InvariantCulture, out var date) ? date : null;
}
