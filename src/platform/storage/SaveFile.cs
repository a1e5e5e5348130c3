using static Mishap.Platform.Storage.SaveFormat;

namespace Mishap.Platform.Storage;

/// <summary>The save and its spare copy. Each is only ever replaced whole, so a crash leaves the old state or the new.</summary>
internal sealed class SaveFile(string folder, IDisk disk, Action<string> report, Action<SaveNotice> notice)
{
    private readonly string save = Path.Combine(folder, "save.json");
    private readonly string spare = Path.Combine(folder, "save.spare.json");

    public string Folder => folder;

    /// <param name="mended">Whether the values differ from the file, which should therefore be written again.</param>
    public Dictionary<string, StoredValue> Load(out bool mended)
    {
        mended = false;
        // No crash can remove the save, so a missing one is a player asking for a fresh start: the spare stays unused.
        if (!File.Exists(save)) return [];

        var damage = ReadFile(save, out var values);
        if (damage == Damage.None) return values;

        var kind = SaveNoticeKind.PartlyRestored;
        if (damage == Damage.Unreadable && ReadFile(spare, out var lastGood) is var spareDamage && spareDamage != Damage.Unreadable)
            (values, kind) = (lastGood, spareDamage == Damage.None ? SaveNoticeKind.Restored : SaveNoticeKind.PartlyRestored);
        else if (values.Count == 0) kind = SaveNoticeKind.StartedAfresh;
        string? aside = KeepAside(out string keeping);
        string outcome = kind switch
        {
            SaveNoticeKind.Restored => "the last good copy is used",
            SaveNoticeKind.PartlyRestored => "what could be read of it is used",
            _ => "nothing of it could be read, so the game starts afresh",
        };
        report($"The save is damaged and {keeping}; {outcome}.");
        notice(new SaveNotice(kind, folder, aside));
        mended = true;
        return values;
    }

    public void Store(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        byte[] content = Write(values);
        Put(save, content);
        Put(spare, content);
    }

    private void Put(string path, byte[] content)
    {
        string temporary = path + ".tmp";
        disk.Write(temporary, content);
        disk.Sync(temporary);
        disk.Replace(temporary, path);
    }

    private static Damage ReadFile(string path, out Dictionary<string, StoredValue> values)
    {
        try
        {
            return Read(File.ReadAllBytes(path), out values);
        }
        catch (Exception fault) when (Disk.IsFault(fault))
        {
            values = [];
            return Damage.Unreadable;
        }
    }

    /// <returns>Where the damaged file now lies, or null when it could not be moved.</returns>
    private string? KeepAside(out string keeping)
    {
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"save.damaged-{number}.json"))
            .First(path => !File.Exists(path));
        try
        {
            // A copy, so that a crash before the next write still finds a save to mend. What cannot be read can only be moved.
            try
            {
                File.Copy(save, aside);
            }
            catch (UnauthorizedAccessException)
            {
                File.Move(save, aside);
            }
            keeping = $"was kept as {aside}";
            return aside;
        }
        catch (Exception fault) when (Disk.IsFault(fault))
        {
            keeping = $"could not be kept aside ({fault.Message})";
            return null;
        }
    }
}
