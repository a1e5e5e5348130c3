using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Checks;

/// <summary>Scenes, levels and other templates can be built. A YAML file is a template unless its place says otherwise.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    private static readonly string[] OtherFolders = ["art/", "effects/", "profiles/", "rigs/", "sounds/"];

    /// <param name="mayHaveGaps">For a template that is there to be extended, and may leave fields and objects to its heirs.</param>
    public static void Build(DataNode template, Inspection inspection, bool mayHaveGaps)
    {
        foreach (var fault in Template.Read(template, inspection.Resources).Check(inspection.Engine, out _))
        {
            if (!(mayHaveGaps && fault.IsGap)) inspection.Report(fault);
        }
    }

    public bool Covers(string file) => file.EndsWith(".yaml") && !file.EndsWith(Take.FileName) && !OtherFolders.Any(file.StartsWith);

    public void Inspect(string file, Inspection inspection) =>
        Build(inspection.Resources.Document(file), inspection, mayHaveGaps: file.StartsWith("templates/"));
}
