/*
 * Gives IDisk its steps through the platform's file calls, and sorts disk faults, which the
 * storage code handles, from other exceptions.
 */
namespace Mishap.Platform.Storage;

/// <summary>The real file system.</summary>
internal sealed class Disk : IDisk
{
    public static bool IsFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    public void Write(string path, byte[] content) => File.WriteAllBytes(path, content);

    public void Sync(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        // Without the argument, only the stream's own buffer would be emptied into the system's
        // cache.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);
}
