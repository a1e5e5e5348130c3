using System.Text.RegularExpressions;
using Mishap.Platform.Resources;

namespace Mishap.Workbench;

/// <summary>The level templates that exist, whether or not the play order lists them yet.</summary>
public static class LevelCatalogue
{
    public static string Folder(int level) => $"Prefab_levels/Level_{level}";

    public static IReadOnlyList<int> Numbers(ResourceLibrary resources) =>
        [.. resources.Files("Prefab_levels", "level.yaml").Select(NumberOf).OfType<int>().Order()];

    /// <summary>The level whose folder holds a file, if any does.</summary>
    public static int? NumberOf(string file) =>
        Regex.Match(file, @"^Prefab_levels/Level_([0-9]+)/") is { Success: true } match ? int.Parse(match.Groups[1].Value) : null;
}
