/*
 * Checks one level file in two independent parts. The first asks that the level's takes hold a
 * 'win' which ends on the soul, and runs inside Try, so its fault is noted and the second part
 * still runs. The second builds the template, finds the level script at its root and, if that
 * script has no skip solution, looks up whether the level stands where the skip is offered.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Checks;

/// <summary>A level has a script, a take that wins it, and a skip solution if it stands where the skip is offered.</summary>
internal sealed class LevelCheck : IContentCheck
{
    private const int FirstSkippable = 3;

    public bool Covers(string file) => file.EndsWith("/level.yaml") && LevelCatalogue.NumberOf(file) != null;

    public void Inspect(string file, Inspection inspection)
    {
        int number = LevelCatalogue.NumberOf(file)!.Value;
        inspection.Try(() => RequireWin(inspection.Resources, number));

        var document = inspection.Resources.Document(file);
        // A template with faults ends the check here without a word, since the template check
        // reports them.
        if (Template.Read(document, inspection.Resources).Check(inspection.Engine, out var root).Count > 0) return;
        var level = root.Get<LevelBase>() ?? throw document.Fault("there is no level script at the root");
        // The services are started only for a level without a skip solution, as && stops before
        // SkippablePosition otherwise.
        if (!level.HasSkipSolution && SkippablePosition(inspection, number) is { } position)
            throw document.Fault($"the skip is offered at play position {position}, and this level has no skip solution");
    }

    private static void RequireWin(ResourceLibrary resources, int number)
    {
        var win = Take.Named(resources, Take.FileOfLevel(number), Take.Win);
        if (win is not { Souls: 1, Script.Steps: [.., { Verb: Verb.Until, Event: "soul" }] })
            throw resources.Document(win.Script.File).Require(Take.Win).Fault("'win' must end with 'until soul' and expect one soul");
    }

    private static int? SkippablePosition(Inspection inspection, int number)
    {
        var data = inspection.StartServices().Shared.Get<GameData>();
        // The smaller limit ends the search: with 5 and 40, positions 3, 4 and 5 are tried; with a
        // limit below 3, none.
        for (int position = FirstSkippable; position <= Math.Min(data.skipMaxLevelNum, data.allNum); position++)
        {
            if (data.LevelManager.TemplateNumber(position) == number) return position;
        }
        return null;
    }
}
