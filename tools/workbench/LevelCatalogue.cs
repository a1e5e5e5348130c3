using System.Text.RegularExpressions;
using Mishap.Platform.Resources;

namespace Mishap.Workbench;

/// <summary>The level templates that exist, whether or not the play order lists them yet.</summary>
public static class LevelCatalogue
{
    /// <summary>The game's levels are numbered from 1 to this.</summary>
    public const int Last = 158;

    /// <summary>The numbers whose scripts derive from the first family's base; all others are of the second.</summary>
    private static readonly (int First, int Last)[] FirstFamily = [(1, 10), (20, 30), (33, 38), (133, Last)];

    public static string Folder(int level) => $"Prefab_levels/Level_{level}";

    public static IReadOnlyList<int> Numbers(ResourceLibrary resources) =>
        [.. resources.Files("Prefab_levels", "level.yaml").Select(NumberOf).OfType<int>().Order()];

    /// <summary>The level whose folder holds a file, if any does.</summary>
    public static int? NumberOf(string file) =>
        Regex.Match(file, @"^Prefab_levels/Level_([0-9]+)/") is { Success: true } match ? int.Parse(match.Groups[1].Value) : null;

    public static bool IsFirstFamily(int level) => FirstFamily.Any(stretch => level >= stretch.First && level <= stretch.Last);

    /// <summary>The class of the level's script, which its <c>level.yaml</c> names.</summary>
    public static string ScriptName(int level) => IsFirstFamily(level) ? $"Level_{level}" : $"QV_Level_{level}";

    /// <summary>Where the script lives, below the game's folder of levels.</summary>
    public static string ScriptFile(int level) =>
        $"{(IsFirstFamily(level) ? "first_family" : "second_family")}/{ScriptName(level)}.cs";
}
