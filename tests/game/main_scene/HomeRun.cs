using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using Mishap.Platform.Ui;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.MainScene;

/// <summary>A visit to the main scene, after its intro. Disposing of it quits, and fails the test if an error was logged.</summary>
public sealed class HomeRun : IDisposable
{
    private const float IntroSeconds = 4;

    public HomeRun(int coins = 0, Profile? profile = null, params (string Key, object Value)[] saved)
        : this(ServiceRun.Saved([("GameMainData", $"7/{coins}/0/29/0"), .. saved]), profile) { }

    public HomeRun(KeyValueStore store, Profile? profile = null)
    {
        Session = new Session(new Launch(profile ?? Profile.Load()) { Scene = SceneNames.MainScene, Store = store });
        Session.Wait(IntroSeconds);
    }

    public Session Session { get; }
    public Engine Engine => Session.Engine;
    public KeyValueStore Store => Engine.Store;
    public GameData Data => Engine.Shared.Get<GameData>();
    public LocalAdService Ads => Engine.Shared.Get<LocalAdService>();

    /// <summary>
    /// On a phone whose videos take time. The cover that they put over the game is removed, so that taps get through.
    /// </summary>
    public static HomeRun OnDevice(int coins = 0, int houseLayout = 0)
    {
        var profile = Profile.Load("device") with { RoomUpgrade_category = houseLayout };
        var run = new HomeRun(coins, profile, ("save_ad_state", "True"), ("save_anaLysics_state", "True"));
        run.Find("FullScreenAd").LocalScale = Vector3.Zero;
        return run;
    }

    public SceneObject Find(string path) => Engine.Root.Find(path) ?? throw new InvalidOperationException($"no object {path}");

    public SceneObject Cell(string list, int index) => Find(list).Children[index];

    /// <summary>Taps each in turn, and lets the screen come to rest after it.</summary>
    public void Tap(params string[] aims)
    {
        foreach (string aim in aims) Session.Play($"tap {aim}", "wait 1.5");
    }

    public void Tap(SceneObject target, float thenWait = 0.5f)
    {
        var pixel = Engine.Camera.WorldToScreen(target.Position);
        Session.Play($"tap {(int)pixel.X},{(int)pixel.Y}");
        Session.Wait(thenWait);
    }

    /// <summary>The picture that a piece of furniture shows; nothing while it is not in the room.</summary>
    public string? Piece(string kind) => Find($"room/{kind}").Get<Image>() is { Enabled: true } image ? image.Sprite!.Name : null;

    /// <summary>The video events so far, each with its placement.</summary>
    public List<string> VideoReports() =>
        [.. Session.Events.Where(each => each.Is("analytics", "RV_start") || each.Is("analytics", "RV_complete"))
            .Select(each => $"{each["name"]} {each["placement"]}")];

    public void Dispose()
    {
        Engine.Quit();
        Assert.Empty(Session.Events.Where(each => each.Kind == "error").Select(each => each["message"]));
    }
}
