using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Checks;

/// <summary>Every take is written in the script language. Whether it plays through is for the tests to say.</summary>
internal sealed class TakesCheck : IContentCheck
{
    public bool Covers(string file) => file.EndsWith(Take.FileName);

    public void Inspect(string file, Inspection inspection)
    {
        foreach (string name in inspection.Resources.Document(file).Entries.Keys)
            inspection.Try(() => Take.Named(inspection.Resources, file, name));
    }
}
