using Mishap.Platform.Resources;

namespace Mishap.Platform.Scene;

public static class Prefetching
{
    /// <summary>
    /// Says that a template will be wanted soon. Where the library works ahead, the template is built once on another
    /// thread and thrown away, which leaves all that it names parsed. It changes nothing but how long the real load takes.
    /// </summary>
    public static void Prefetch(this Engine engine, string path)
    {
        if (!engine.Resources.WorksAhead) return;
        var setup = new EngineSetup { Resources = engine.Resources, Scripts = engine.Scripts };
        Task.Run(() =>
        {
            var scratch = new Engine(setup);
            Template.TryLoad(scratch, path)?.TryBuild(scratch);
        });
    }
}
