using Mishap.Platform.Rendering;

namespace Mishap.Workbench.Checks;

/// <summary>Every sprite of an art file can be read.</summary>
internal sealed class ArtCheck : IContentCheck
{
    public bool Covers(string file) => file.EndsWith(".svg");

    public void Inspect(string file, Inspection inspection)
    {
        var atlas = inspection.Resources.Load<Atlas>(file);
        foreach (string name in atlas.Names) inspection.Try(() => atlas.Find(name));
    }
}
