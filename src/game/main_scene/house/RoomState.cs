using Mishap.Game.Core;
using Mishap.Platform.Storage;

namespace Mishap.Game.MainScene;

/// <summary>
/// "HouseSortRealState": the picture that each piece of the upgraded room shows, or nothing where the scene's stands.
/// </summary>
internal sealed class RoomState(KeyValueStore store, IEnumerable<string> kinds)
{
    public OrderedDictionary<string, string> Looks { get; } = new(kinds.Select(kind => KeyValuePair.Create(kind, "")));

    public void Set(HouseStyleData row) => Looks[row.KindsName] = Room.StyleName(row.KindsName, row.ID_Small);

    /// <summary>Lays the saved looks over those set so far. A text that is not whole pairs is ignored.</summary>
    public void GetCurrentRealHouseState()
    {
        string[] pieces = store.GetText(StringManager.HouseSortRealState).Split('/');
        if (pieces.Length % 2 == 0) return;
        for (int i = 0; i + 1 < pieces.Length; i += 2)
        {
            if (pieces[i + 1] != "" || !Looks.ContainsKey(pieces[i])) Looks[pieces[i]] = pieces[i + 1];
        }
    }

    public void SaveCurrentRealHouseState() =>
        store.SetText(StringManager.HouseSortRealState, string.Concat(Looks.Select(look => $"{look.Key}/{look.Value}/")));
}
