using System.Reflection;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Workbench.Checks;

/// <summary>The faults found in one file, and the means to load it.</summary>
/// <param name="scripts">Assemblies of level scripts besides the game's own.</param>
internal sealed class Inspection(ResourceLibrary resources, string file, IReadOnlyList<Assembly> scripts)
{
    public ResourceLibrary Resources => resources;

    /// <summary>An empty run that knows the game's scripts, for building templates without waking them.</summary>
    public Engine Engine =>
        field ??= new Engine(new EngineSetup { Resources = resources, Scripts = [typeof(Launch).Assembly, .. scripts] });

    public List<string> Faults { get; } = [];

    /// <summary>The scripts' C# files, for faults in them.</summary>
    public ScriptSources Sources => ScriptSources.Of(resources);

    /// <summary>A run of a build with its lasting services awake and no scene.</summary>
    public Engine StartServices(string profile = Profile.DefaultName) =>
        new Launch(Profile.Load(profile, resources))
        {
            Resources = resources,
            ExtraScripts = scripts,
            Scene = Launch.NoScene,
        }.Start();

    public void Report(DataException fault) => Faults.Add(fault.File.Length > 0 ? fault.Message : $"{file}: {fault.Message}");

    /// <summary>Notes a fault and goes on, so that one fault does not hide the next.</summary>
    public void Try(Action load)
    {
        try
        {
            load();
        }
        catch (DataException fault)
        {
            Report(fault);
        }
    }
}
