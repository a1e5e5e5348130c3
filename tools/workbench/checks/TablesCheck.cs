using Mishap.Game.Core;

namespace Mishap.Workbench.Checks;

/// <summary>The configuration tables can be read and agree with each other, so a look at one is a look at all.</summary>
internal sealed class TablesCheck : IContentCheck
{
    public bool Covers(string file) => file.StartsWith(ResourcesManager.dataPath + "/");

    public void Inspect(string file, Inspection inspection) => inspection.Faults.AddRange(TableCheck.Faults(inspection.Resources));
}
