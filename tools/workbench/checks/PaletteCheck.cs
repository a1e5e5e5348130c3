/*
 * Reads each palette entry as a colour within its own Try, so that a bad entry is reported and the
 * rest are still read.
 */
using Mishap.Platform.Rendering;

namespace Mishap.Workbench.Checks;

/// <summary>Every entry of the palette is a colour.</summary>
internal sealed class PaletteCheck : IContentCheck
{
    public bool Covers(string file) => file == "art/palette.yaml";

    public void Inspect(string file, Inspection inspection)
    {
        foreach (var colour in inspection.Resources.Document(file).Entries.Values)
            inspection.Try(() => Colour.Read(colour, inspection.Resources));
    }
}
