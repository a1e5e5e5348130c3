using System.Reflection;
using Mishap.Platform.Resources;

namespace Mishap.Workbench.Checks;

/// <summary>Loads content with the game's own loaders and lists every fault.</summary>
public static class ContentChecker
{
    private static readonly IContentCheck[] Checks =
    [
        new ArtCheck(), new PaletteCheck(), new DefinitionsCheck(), new TemplateCheck(),
        new SkeletonCheck(), new LevelCheck(), new SeamCheck(), new TablesCheck(), new ProfileCheck(), new TakesCheck(), new WaitsCheck(), new PanelCheck(),
    ];

    /// <summary>The files at or below some paths of the resource folder that a check knows; all of them without a path.</summary>
    public static IReadOnlyList<string> Files(ResourceLibrary resources, params string[] paths) =>
    [
        .. resources.Files("", "*")
            .Where(file => paths.Length == 0 || paths.Any(path => Selects(path, file)))
            .Where(file => Checks.Any(check => check.Covers(file))),
    ];

    /// <summary>Each fault once, however many files it spoils.</summary>
    /// <param name="scripts">Assemblies of level scripts besides the game's own.</param>
    public static IReadOnlyList<string> Faults(
        ResourceLibrary resources, IEnumerable<string> files, IReadOnlyList<Assembly>? scripts = null) =>
        [.. files.AsParallel().AsOrdered().SelectMany(file => Inspect(resources, file, scripts ?? [])).AsSequential().Distinct()];

    private static bool Selects(string path, string file) =>
        path == "." || file == path || file.StartsWith(path + "/") || file.StartsWith(path + ".");

    private static List<string> Inspect(ResourceLibrary resources, string file, IReadOnlyList<Assembly> scripts)
    {
        var inspection = new Inspection(resources, file, scripts);
        foreach (var check in Checks.Where(check => check.Covers(file)))
        {
            try
            {
                inspection.Try(() => check.Inspect(file, inspection));
            }
            catch (Exception crash)
            {
                inspection.Faults.Add($"{file}: its loader crashed: {crash}");
            }
        }
        return inspection.Faults;
    }
}
