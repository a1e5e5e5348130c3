using System.Collections.Concurrent;
using Mishap.Game.Core;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Workbench.Checks;

/// <summary>The panels that a scene's <see cref="UIManager"/> can open by name: the objects below it.</summary>
internal static class PanelRegistry
{
    private static readonly ConcurrentDictionary<string, IReadOnlySet<string>> ByRoot = new();

    public static IReadOnlySet<string> Names(Inspection inspection) => ByRoot.GetOrAdd(inspection.Resources.Root, _ =>
    {
        var names = new HashSet<string>();
        foreach (string scene in inspection.Resources.Files("scenes", "*.yaml"))
        {
            try
            {
                Template.Read(inspection.Resources.Document(scene), inspection.Resources).Check(inspection.Engine, out var root);
                foreach (var registry in root.AllBelow<UIManager>(inactiveToo: true))
                    names.UnionWith(registry.Object.Subtree(inactiveToo: true).Select(each => each.Name));
            }
            catch (DataException)
            {
                // A scene that cannot be read is the template check's to report.
            }
        }
        return names;
    });
}
