namespace Mishap.Workbench.Checks;

/// <summary>A profile can be read, and the game's services wake under it without an error.</summary>
internal sealed class ProfileCheck : IContentCheck
{
    public bool Covers(string file) => file.StartsWith("profiles/") && file.EndsWith(".yaml");

    public void Inspect(string file, Inspection inspection)
    {
        var engine = inspection.StartServices(Path.GetFileNameWithoutExtension(file));
        engine.Step();
        engine.Quit();
        inspection.Faults.AddRange(engine.Log.Errors);
    }
}
