namespace Mishap.Platform.Storage;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
internal static class FolderLock
{
    private const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolation = unchecked((int)0x80070020);

    /// <summary>The held lock, or null for a folder that cannot be written, where there is nothing to protect.</summary>
    public static IDisposable? Take(string folder, Action<string> report, Action<SaveNotice> notice)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(Path.Combine(folder, "save.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException fault) when (fault.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolation)
        {
            throw new SaveInUseException(folder);
        }
        catch (Exception fault) when (Disk.IsFault(fault))
        {
            report($"The data folder cannot be used: {fault.Message}");
            notice(new SaveNotice(SaveNoticeKind.NotKept, folder));
            return null;
        }
    }
}
