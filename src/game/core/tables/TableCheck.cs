/*
 * Loads the tables through the game's own managers, with both the resource and the reader errors
 * going into one list, then looks for gaps in numbering and for references that lead nowhere. The
 * second stage runs only if the first found nothing. An empty list means that no check failed.
 */
using Mishap.Platform.Resources;

namespace Mishap.Game.Core;

/// <summary>Reads every table as the game does, and lists all that the game would trip over.</summary>
public static class TableCheck
{
    public static List<string> Faults(ResourceLibrary library)
    {
        List<string> faults = [];
        var tables = new TableReader(new ResourcesManager(library, faults.Add), faults.Add);
        // Each pair needs two managers, because both variants of a table would otherwise land in
        // one dictionary, where the first row for an id hides the other.
        LevelDataManager english = new(tables), chinese = new(tables);
        HouseDataManager styles = new(tables), upgrades = new(tables);
        HangDataManager layers = new(tables);

        english.GetIDData(1);
        english.GetLevelData(1);
        chinese.GetLevelData_ZH(1);
        styles.GetHouseData(0);
        upgrades.GetHouseData_Sort(0);
        var layer = layers.GetHouseData(0);
        // A row that could not be read would show up again as a gap.
        if (faults.Count > 0) return faults;

        NumberedFrom(1, english.m_LevelIDDic.Keys, "LevelIDData", "play position");
        // The parse cannot meet text here: the loader already read "Info" as an integer for this
        // table.
        foreach (var (position, template) in english.m_LevelIDDic.Values.Select(row => (row.ID, int.Parse(row.LevelStr))))
        {
            if (library.FindDocument($"{ResourcesManager.regionPath}/Level_{template}") == null)
                Fault("LevelIDData", $"position {position} plays Level_{template}, which does not exist");
            // The titles are loaded by now, so this is a plain lookup.
            if (english.GetLevelData(template) == null) Fault("LevelData", $"Level_{template} has no title");
            if (chinese.GetLevelData_ZH(template) == null) Fault("LevelData_CN", $"Level_{template} has no title");
        }

        NumberedFrom(0, styles.m_HouseDataDic.Keys, "HouseData", "part");
        foreach (var (id, part) in styles.m_HouseDataDic)
            NumberedFrom(0, part.m_HouseStyleDataDic.Keys, "HouseData", $"part {id}: style");
        NumberedFrom(0, upgrades.m_HouseDataDic.Keys, "HouseData_CN", "part");
        foreach (var (id, part) in upgrades.m_HouseDataDic)
            NumberedFrom(1, part.m_HouseStyleDataDic.Keys, "HouseData_CN", $"part {id}: level");
        if (layer == null) Fault("HangData", "layer 0 is missing");
        else NumberedFrom(0, layer.m_HouseStyleDataDic.Keys, "HangData", "level");
        return faults;

        void Fault(string table, string problem) => faults.Add($"{ResourcesManager.dataPath}/{table}.xml: {problem}");

        void NumberedFrom(int first, ICollection<int> ids, string table, string what)
        {
            // As many numbers are expected as there are ids: 0, 1 and 3 give the range 0 to 2, so
            // 2 is reported. An empty table still expects one number, so its first is reported
            // missing.
            foreach (int gap in Enumerable.Range(first, Math.Max(ids.Count, 1)).Except(ids))
                Fault(table, $"{what} {gap} is missing");
        }
    }
}
