namespace Mishap.Platform.Resources;

/// <summary>A fault in a content file. The message begins with the file and line.</summary>
public sealed class DataException(string file, int line, string problem)
    : Exception(file.Length == 0 ? problem : line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;

    /// <summary>Whether the fault is only that something is left out, which a template extending this one could supply.</summary>
    public bool IsGap { get; init; }
}
