using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Roaming;

namespace Mishap.Workbench.Bench;

/// <summary>The route that is measured: a whole tour, and then each view of the main scene. It knows where it is.</summary>
internal sealed class Circuit
{
    private static readonly string[] Views = ["shop", "house", "idle", "settings"];

    private readonly int? levels;

    public Circuit(Profile profile, int? levels)
    {
        this.levels = levels;
        Session = new Session(new Launch(profile)) { TakesShots = false };
        Session.Engine.Trace.Recorded += Follow;
    }

    public Session Session { get; }

    /// <summary>The level or the screen that is showing.</summary>
    public string Place { get; private set; } = SceneNames.LoadingScene;

    /// <summary>The latest frame in which a level was placed or a scene loaded.</summary>
    public long ChangeFrame { get; private set; }

    /// <exception cref="PlayException">The tour failed.</exception>
    public void Run(Action? levelWon = null)
    {
        Tour.Play(Session, seed: 0, levels, (_, _) => levelWon?.Invoke());
        foreach (string view in Views)
        {
            LoadSceneManager.Instance.LoadSceneDirect(SceneNames.MainIndex);
            Session.Wait(4);
            Session.Play($"tap {view}");
            Place = view;
            Session.Wait(5);
        }
        if (Session.Engine.Log.Errors is [var first, ..]) throw new PlayException(first);
    }

    private void Follow(TraceEvent happened)
    {
        if (happened.Kind is "scene" or "level") ChangeFrame = Session.Engine.Frame;
        Place = happened.Kind switch
        {
            "scene" or "panel" => (string)happened["name"]!,
            "level" => $"Level_{happened["template"]}",
            "soul" => "the soul's flight",
            _ => Place,
        };
    }
}
