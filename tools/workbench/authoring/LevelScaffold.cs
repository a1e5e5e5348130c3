using System.Reflection;
using System.Security;
using Mishap.Game.Core;

namespace Mishap.Workbench.Authoring;

/// <summary>
/// The files and table rows of a new level, written from blanks of its family: a man, an anvil and the place over his
/// head, which already play from the first frame to the soul, ready to be turned into the level's own story.
/// </summary>
/// <param name="resources">The content folder.</param>
/// <param name="levels">The game's folder of level scripts.</param>
/// <param name="english">Its English title; by default a plain "Level N".</param>
/// <param name="chinese">Its Chinese title.</param>
public sealed class LevelScaffold(string resources, string levels, int number, string? english = null, string? chinese = null)
{
    private const string Marker = "@CLASS@";

    private readonly string folder = Path.Combine(resources, LevelCatalogue.Folder(number));

    public string Script => Path.Combine(levels, LevelCatalogue.ScriptFile(number));

    public string English => english ?? $"Level {number}";
    public string Chinese => chinese ?? $"第{number}关";

    private string Family => LevelCatalogue.IsFirstFamily(number) ? "first_family" : "second_family";

    private string Table(string name) => Path.Combine(resources, ResourcesManager.dataPath, name + ".xml");

    /// <summary>What stands in the way of writing the level; nothing is written while anything does.</summary>
    public IEnumerable<string> Obstacles()
    {
        if (number is < 1 or > LevelCatalogue.Last) yield return $"The levels are numbered from 1 to {LevelCatalogue.Last}.";
        if (Directory.Exists(folder)) yield return $"{Shown(folder)} exists already.";
        if (File.Exists(Script)) yield return $"{Shown(Script)} exists already.";
        if (!Directory.Exists(levels)) yield return $"There is no folder of level scripts at {levels}.";
        foreach (string table in new[] { "LevelData", "LevelData_CN", "LevelIDData" })
        {
            if (!File.Exists(Table(table))) yield return $"There is no table at {Shown(Table(table))}.";
        }
        if (File.Exists(Table("LevelData")) && File.ReadAllText(Table("LevelData")).Contains($"ID=\"{number}\""))
            yield return $"LevelData.xml has a title for {number} already.";
        if (File.Exists(Table("LevelIDData")) && File.ReadAllText(Table("LevelIDData")).Contains($"Info=\"{number}\""))
            yield return $"LevelIDData.xml plays {number} already.";
    }

    /// <summary>Writes every file and row, and gives the paths written.</summary>
    /// <exception cref="InvalidOperationException">Something stands in the way, and nothing was written.</exception>
    public IReadOnlyList<string> Write()
    {
        if (Obstacles().FirstOrDefault() is { } obstacle) throw new InvalidOperationException(obstacle);

        // Everything is read before anything is written, so that a fault leaves no half-made level behind.
        int position = File.ReadAllText(Table("LevelIDData")).Split("<LevelIDData ").Length;
        (string Path, string Text)[] files =
        [
            (Script, Blank("Script.txt")),
            (Path.Combine(folder, "level.yaml"), Blank("level.yaml")),
            (Path.Combine(folder, "art.svg"), Blank("art.svg", shared: true)),
            (Path.Combine(folder, "takes.yaml"), Blank("takes.yaml")),
            (Table("LevelData"), AddRow("LevelData", $"<LevelData ID=\"{number}\" Info=\"{Escaped(English)}\"/>")),
            (Table("LevelData_CN"), AddRow("LevelData_CN", $"<LevelData ID=\"{number}\" Info=\"{Escaped(Chinese)}\"/>")),
            (Table("LevelIDData"), AddRow("LevelIDData", $"<LevelIDData ID=\"{position}\" Info=\"{number}\"/>")),
        ];
        Directory.CreateDirectory(folder);
        foreach (var (path, text) in files) File.WriteAllText(path, text);
        return [.. files.Select(file => file.Path)];
    }

    private static string Escaped(string text) => SecurityElement.Escape(text);

    private static string Shown(string path) => Path.GetRelativePath(Environment.CurrentDirectory, path);

    /// <summary>A table with a row put, indented as the others are, just before its closing tag.</summary>
    private string AddRow(string table, string row)
    {
        string text = File.ReadAllText(Table(table));
        int end = text.LastIndexOf("</", StringComparison.Ordinal);
        if (end < 0) throw new InvalidOperationException($"{Shown(Table(table))} has no closing tag.");
        return text[..end] + "  " + row + "\n" + text[end..];
    }

    private string Blank(string name, bool shared = false)
    {
        string resource = shared ? $"blanks/{name}" : $"blanks/{Family}/{name}";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The workbench was built without its blank {resource}.");
        return new StreamReader(stream).ReadToEnd().Replace(Marker, LevelCatalogue.ScriptName(number));
    }
}
