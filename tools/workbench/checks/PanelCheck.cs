using System.Text.RegularExpressions;
using Mishap.Platform.Resources;

namespace Mishap.Workbench.Checks;

/// <summary>
/// Every panel that the code opens by name is in a scene's registry. The names are found in the source: those given to
/// <c>ShowHidePanel</c>, and those given to a variable or a parameter that the same file hands on to it.
/// </summary>
internal sealed class PanelCheck : IContentCheck
{
    private const string Opener = "ShowHidePanel";
    private const string Name = @"(?:nameof\((?:\w+\.)*(\w+)\)|""(\w+)"")";

    public bool Covers(string file) => file.StartsWith("scenes/") && file.EndsWith(".yaml");

    public void Inspect(string file, Inspection inspection)
    {
        var registry = PanelRegistry.Names(inspection);
        var files = inspection.Sources.Files;
        var forwarders = new HashSet<string>();
        foreach (var (path, lines) in files)
        {
            string text = string.Join('\n', lines);
            foreach (Match handed in Regex.Matches(text, $@"\b{Opener}\(\s*(\w+)\s*[,)]"))
            {
                string variable = handed.Groups[1].Value;
                Report(path, lines, $@"\b{variable}\s*=\s*{Name}", registry, inspection);
                foreach (Match method in Regex.Matches(text, $@"(\w+)\s*\([^()]*\bstring\??\s+{variable}\b"))
                    forwarders.Add(method.Groups[1].Value);
            }
            Report(path, lines, $@"\b{Opener}\(\s*{Name}", registry, inspection);
        }
        foreach (var (path, lines) in files)
        {
            foreach (string method in forwarders)
                Report(path, lines, $@"\b{method}\((?:[^(),]+,\s*)*{Name}", registry, inspection);
        }
    }

    private static void Report(string path, string[] lines, string pattern, IReadOnlySet<string> registry, Inspection inspection)
    {
        foreach (var (index, line) in lines.Index())
        {
            foreach (Match match in Regex.Matches(line, pattern))
            {
                string panel = match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value;
                if (!registry.Contains(panel))
                    inspection.Report(new DataException(path, index + 1, $"the code opens a panel '{panel}' that no scene's UIManager has"));
            }
        }
    }
}
