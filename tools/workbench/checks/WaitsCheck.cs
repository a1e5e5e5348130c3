/*
 * Goes through the takes of one file and looks at each 'until' step that names something. Inspect
 * first builds the level the file belongs to, if there is one, then hands each step's event and
 * name to Missing, which returns a problem text or null. Panels are looked up in the registry
 * shared by the scenes; routines, clips and sounds are looked up through the level, so without a
 * level they go unchecked.
 */
using System.Reflection;
using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Audio;
using Mishap.Platform.Resources;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Checks;

/// <summary>What a take waits for can happen: its routine, clip and sound exist in its level, and its panel in a registry.</summary>
internal sealed class WaitsCheck : IContentCheck
{
    /// <summary>
    /// DeclaredOnly lists a method at the type that declares it; RoutinesOf scans whole assemblies,
    /// so base types there contribute their own, private ones included.
    /// </summary>
    private const BindingFlags Methods =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public bool Covers(string file) => file.EndsWith(Take.FileName);

    public void Inspect(string file, Inspection inspection)
    {
        var level = LevelOf(file, inspection);
        foreach (string name in inspection.Resources.Document(file).Entries.Keys)
        {
            Take take;
            try
            {
                take = Take.Named(inspection.Resources, file, name);
            }
            catch (DataException)
            {
                // An unreadable take is reported by the takes check; here it is passed over so
                // that the file's other takes are still looked at.
                continue;
            }
            foreach (var step in take.Script.Steps.Where(step => step is { Verb: Verb.Until, Name: not null }))
            {
                // The fault carries the script's own file and the step's line, so it points at the
                // wait itself.
                if (Missing(step.Event!, step.Name!, level, inspection) is { } problem)
                    inspection.Report(new DataException(take.Script.File, step.Line, problem));
            }
        }
    }

    /// <summary>
    /// The pattern on level fails when it is null, so those cases fall through to the last arm,
    /// which also accepts every other kind of event.
    /// </summary>
    private static string? Missing(string kind, string name, (SceneObject Root, string File)? level, Inspection inspection) => kind switch
    {
        "panel" when !PanelRegistry.Names(inspection).Contains(name) => $"no scene's UIManager has a panel '{name}'",
        "routine" when level is var (root, _) && !RoutinesOf(root.Require<LevelBase>().GetType()).Contains(name) =>
            $"{root.Require<LevelBase>().GetType().Name} and the kit have no routine '{name}'",
        "animation" when level is var (root, _) && !root.AllBelow<Skeleton>(inactiveToo: true).Any(skeleton =>
            skeleton.Data?.FindPlayable(name) != null) => $"no skeleton of the level has a clip '{name}'",
        "sound" when level is var (_, home) && !IsSound(name, home, inspection) => $"there is no sound '{name}' for the level",
        _ => null,
    };

    /// <summary>A level's take is checked against the level, if it builds; a fault in it is the template check's to report.</summary>
    private static (SceneObject, string)? LevelOf(string file, Inspection inspection)
    {
        if (LevelCatalogue.NumberOf(file) is not int number) return null;
        if (inspection.Resources.FindDocument(LevelCatalogue.Folder(number)) is not { } home) return null;
        var template = Template.Read(inspection.Resources.Document(home), inspection.Resources);
        // A level counts only if it builds without faults and has its script at the root, which
        // lets Missing call Require for that script.
        return template.Check(inspection.Engine, out var root).Count == 0 && root.Get<LevelBase>() != null ? (root, home) : null;
    }

    /// <summary>The iterators of the level and of everything that is not another level: the kit, the reaper, the panels.</summary>
    private static HashSet<string> RoutinesOf(Type level) =>
    [
        .. new[] { typeof(Launch).Assembly, typeof(Engine).Assembly, level.Assembly }.Distinct().SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(LevelBase)) || type.IsAssignableFrom(level))
            .SelectMany(type => type.GetMethods(Methods))
            .Where(method => method.ReturnType == typeof(IEnumerable<Wait>))
            .Select(method => method.Name),
    ];

    private static bool IsSound(string name, string home, Inspection inspection)
    {
        try
        {
            // The name is wrapped as a scalar of the level's file, so it is read as if the level
            // had written it; only whether the read throws matters, not the clip.
            AudioClip.Read(DataNode.Scalar(name, home, 1), inspection.Resources);
            return true;
        }
        catch (DataException)
        {
            return false;
        }
    }
}
