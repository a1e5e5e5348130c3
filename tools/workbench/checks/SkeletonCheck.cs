using Mishap.Platform.Resources;
using Mishap.Platform.Skeletons;

namespace Mishap.Workbench.Checks;

/// <summary>A rig can be read with all its clips. In play, a library clip is only read when it is first asked for.</summary>
internal sealed class SkeletonCheck : IContentCheck
{
    public static void Load(DataNode skeleton, Inspection inspection)
    {
        var data = SkeletonData.Read(skeleton, inspection.Resources);
        foreach (string clip in data.Clips) inspection.Try(() => data.FindClip(clip));
        // A rig may refine the one it extends; a level's clip should not surprise whoever plays the rig's.
        foreach (var clip in data.ShadowingClips.Where(clip => !clip.File.StartsWith("rigs/")))
            inspection.Report(clip.Fault(
                $"clip '{clip.Text}' hides the rig's clip of that name: rename it, build on it with 'use: {clip.Text}', or list it in 'replaces'"));
    }

    public bool Covers(string file) => file.StartsWith("rigs/") && file.EndsWith(".yaml");

    /// <summary>Any other file here is a piece that a rig includes, and is read with that rig.</summary>
    public void Inspect(string file, Inspection inspection)
    {
        var document = inspection.Resources.Document(file);
        if (!IsIncluded(file, inspection.Resources) && document["skeletons"] == null) Load(document, inspection);
    }

    private static bool IsIncluded(string file, ResourceLibrary resources) => resources.Files("rigs", "*.yaml")
        .SelectMany(rig => resources.Document(rig)["include"]?.OneOrMany ?? [])
        .Any(name => resources.FindDocument(ResourceLibrary.Beside(name.File, name.Text)) == file);
}
