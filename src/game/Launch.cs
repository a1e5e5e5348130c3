using System.Reflection;
using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using Mishap.Platform.Ui;

namespace Mishap.Game;

/// <summary>
/// Turns a profile, a store and a seed into a run of the game. The window, the workbench and the tests all start here.
/// </summary>
public sealed record Launch(Profile Profile)
{
    /// <summary>As <see cref="Scene"/>: the lasting services alone, over an empty scene.</summary>
    public const string NoScene = "";

    private const string Services = "services";

    public Launch(string profile = Profile.DefaultName) : this(Profile.Load(profile)) { }

    public ResourceLibrary Resources { get; init; } = ResourceLibrary.Installed;
    public KeyValueStore Store { get; init; } = KeyValueStore.InMemory();
    public IClock Clock { get; init; } = new SteppedClock();
    public int Seed { get; init; }

    /// <summary>Where templates may find scripts besides the game's own.</summary>
    public IReadOnlyList<Assembly> ExtraScripts { get; init; } = [];

    /// <summary>
    /// Where the run begins. Any scene but the loading screen finds the services as that screen would leave them.
    /// </summary>
    public string Scene { get; init; } = Profile.Scene;

    /// <summary>Makes the run. Its scene arrives with the first step.</summary>
    /// <param name="listen">Called before anything of the game wakes: the moment to join the log and the trace.</param>
    /// <exception cref="DataException">A template of the services is missing or malformed.</exception>
    public Engine Start(Action<Engine>? listen = null)
    {
        var engine = new Engine(new EngineSetup
        {
            Resources = Resources,
            Store = Store,
            Clock = Clock,
            Seed = Seed,
            Screen = Profile.Screen,
            Scripts = [typeof(Launch).Assembly, .. ExtraScripts],
            Scenes = SceneNames.ByIndex,
        });
        engine.Language = Profile.IsChineseVersion ? Language.Chinese : Language.English;
        listen?.Invoke(engine);
        engine.Shared.Set(Profile);
        StandIns.Install(engine, Profile.Outside);

        if (Scene != SceneNames.LoadingScene)
        {
            Resources.Load<Template>(Services).Instantiate(engine.Scenes.Lasting);
            GameData.Instance.DeriveThresholds();
        }
        if (Scene != NoScene) engine.Scenes.Load(Scene);
        return engine;
    }
}
