/*
 * Turns the given paths into names below the resource folder, lets ContentChecker pick the files
 * and inspect them, and prints the faults with a closing count. The exit code tells misuse, for a
 * path that selects nothing, from failure, for any fault found, and is 0 otherwise.
 */
using System.CommandLine;
using Mishap.Desktop;
using Mishap.Platform.Resources;

namespace Mishap.Workbench.Checks;

/// <summary>The <c>check</c> verb.</summary>
internal sealed class CheckCommand : Command
{
    private readonly Argument<string[]> paths = new("paths") { Description = "Only these files or folders." };

    public CheckCommand() : base("check", "Loads every resource with the real loader and lists every fault.")
    {
        Add(paths);
        SetAction(given => Run(ResourceLibrary.Installed, given.GetValue(paths) ?? []));
    }

    private static int Run(ResourceLibrary resources, string[] given)
    {
        string[] paths = [.. given.Select(path => BelowResources(resources, path))];
        // Each path is tried alone, so a mistyped one is refused even when the others match files.
        // With no paths nothing is refused here, and the selection below takes all files that a
        // check covers.
        if (paths.FirstOrDefault(path => ContentChecker.Files(resources, path).Count == 0) is { } empty)
            return CommandLine.Refuse($"There is no content at {empty}.", CommandLine.Misuse);

        var files = ContentChecker.Files(resources, paths);
        var faults = ContentChecker.Faults(resources, files);
        foreach (string fault in faults) Console.WriteLine(fault);
        Console.WriteLine($"{files.Count} files, {faults.Count} fault(s)");
        return faults.Count == 0 ? 0 : CommandLine.Failure;
    }

    /// <summary>A path may be given as the shell sees it, or as content names it.</summary>
    private static string BelowResources(ResourceLibrary resources, string path) =>
        (Path.Exists(path) ? Path.GetRelativePath(resources.Root, Path.GetFullPath(path)) : path).Replace('\\', '/').TrimEnd('/');
}
