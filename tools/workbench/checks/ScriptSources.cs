using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Mishap.Platform.Resources;

namespace Mishap.Workbench.Checks;

/// <summary>The game's C# files beside the resource folder, so that a fault in a script can be given its file and line.</summary>
internal sealed class ScriptSources
{
    private static readonly ConcurrentDictionary<string, ScriptSources> ByRoot = new();

    private readonly string root;
    private readonly Dictionary<string, string[]> files;

    private ScriptSources(string root)
    {
        this.root = root;
        string folder = Path.Combine(root, "src");
        files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).ToDictionary(
                path => Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllLines)
            : [];
    }

    /// <summary>Each file with its lines, by its path from the project's root.</summary>
    public IReadOnlyDictionary<string, string[]> Files => files;

    /// <summary>The sources of the project whose resource folder this is: the folder's parent holds <c>src</c>.</summary>
    public static ScriptSources Of(ResourceLibrary resources) =>
        ByRoot.GetOrAdd(Path.GetFullPath(Path.Combine(resources.Root, "..")), static root => new ScriptSources(root));

    /// <summary>A fault at the first line of a type's file that holds <paramref name="text"/> after one that holds <paramref name="after"/>.</summary>
    public DataException Fault(Type type, string after, string text, string problem)
    {
        var declaring = type;
        while (declaring.DeclaringType is { } outer) declaring = outer;
        string? file = files.FirstOrDefault(each => each.Value.Any(line =>
            Regex.IsMatch(line, $@"\bclass {Regex.Escape(declaring.Name)}\b"))).Key;
        if (file == null) return new DataException($"{declaring.Name}.cs", 0, problem);

        string[] lines = files[file];
        int start = Array.FindIndex(lines, line => line.Contains(after, StringComparison.Ordinal));
        int found = start < 0 ? -1 : Array.FindIndex(lines, start, line => line.Contains(text, StringComparison.Ordinal));
        return new DataException(file, found >= 0 ? found + 1 : start + 1, problem);
    }
}
