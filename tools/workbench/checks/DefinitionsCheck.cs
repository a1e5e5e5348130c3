/*
 * Walks the known sections of a YAML document and hands each entry's name to the loader of its
 * section. Each load has its own Try, so that one content fault does not keep the later entries
 * from being checked.
 */
using Mishap.Platform.Audio;
using Mishap.Platform.Effects;
using Mishap.Platform.Resources;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Checks;

/// <summary>Whatever a file defines by name can be loaded, whether or not anything uses it.</summary>
internal sealed class DefinitionsCheck : IContentCheck
{
    private static readonly Dictionary<string, Action<DataNode, Inspection>> Sections = new()
    {
        ["templates"] = (name, inspection) => TemplateCheck.Build(name, inspection, mayHaveGaps: true),
        ["skeletons"] = SkeletonCheck.Load,
        ["sounds"] = (name, inspection) => AudioClip.Read(name, inspection.Resources),
        ["effects"] = (name, inspection) => Effect.Read(name, inspection.Resources),
    };

    public bool Covers(string file) => file.EndsWith(".yaml") && !file.EndsWith(Take.FileName);

    public void Inspect(string file, Inspection inspection)
    {
        var document = inspection.Resources.Document(file);
        foreach (var (section, load) in Sections)
        {
            // A missing section counts as an empty map. The name is wrapped with the file and line
            // of its definition, so that a fault can point there.
            foreach (var (name, definition) in (document[section] ?? DataNode.Map([])).Entries)
                inspection.Try(() => load(DataNode.Scalar(name, file, definition.Line), inspection));
        }
    }
}
