using Mishap.Platform.Resources;

namespace Mishap.Workbench.Scripts;

/// <summary>A named script from a takes file, with the number of souls that playing it must hand over.</summary>
public sealed record Take(string Name, Script Script, int Souls, bool NeedsButtons = false)
{
    public const string FileName = "takes.yaml";

    /// <summary>The take that every level has.</summary>
    public const string Win = "win";

    public static string FileOfLevel(int level) => $"{LevelCatalogue.Folder(level)}/{FileName}";

    /// <summary>Takes that start as a launch does are kept by profile, since the profile decides what a launch shows.</summary>
    public static string FileOfProfile(string profile) => $"takes/{profile}/{FileName}";

    public static IReadOnlyList<Take> ReadAll(ResourceLibrary resources, string file) =>
        [.. resources.Document(file).Entries.Select(entry => Read(entry.Key, entry.Value))];

    /// <exception cref="DataException">There is no such take, or it is malformed.</exception>
    public static Take Named(ResourceLibrary resources, string file, string name)
    {
        var takes = resources.Document(file);
        return Read(name, takes[name] ?? throw takes.Fault($"no take '{name}' (known: {string.Join(", ", takes.Entries.Keys)})"));
    }

    private static Take Read(string name, DataNode node)
    {
        var text = node.IsMap ? node.Allow("souls", "buttons", "script").Require("script") : node;
        int souls = node.IsMap ? node["souls"]?.Integer ?? 1 : 1;
        bool buttons = node.IsMap && node["buttons"]?.Flag == true;
        // A block of text begins on the line after its '|'.
        return new Take(name, Script.Parse(text.Text, text.File, text.Line + (text.Text.Contains('\n') ? 1 : 0)), souls, buttons);
    }
}
