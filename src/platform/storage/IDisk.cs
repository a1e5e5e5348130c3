namespace Mishap.Platform.Storage;

/// <summary>The steps of a durable write, apart from each other so that a test can fail any one of them.</summary>
internal interface IDisk
{
    void Write(string path, byte[] content);

    /// <summary>Returns once the file's content would survive a power cut.</summary>
    void Sync(string path);

    /// <summary>Renames a file over another in one indivisible step.</summary>
    void Replace(string from, string to);
}
