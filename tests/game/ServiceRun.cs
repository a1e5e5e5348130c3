using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;

namespace Mishap.Tests.Game;

/// <summary>A run of the game, one frame old, that remembers what it reported. By default it has the services and no scene.</summary>
public sealed class ServiceRun
{
    public ServiceRun(string profile = Profile.DefaultName, KeyValueStore? store = null)
        : this(new Launch(profile) { Scene = Launch.NoScene, Store = store ?? KeyValueStore.InMemory() }) { }

    public ServiceRun(Launch launch)
    {
        Engine = launch.Start(engine => engine.Trace.Recorded += Events.Add);
        Engine.Step();
        Bridge.CallBackEvent += (kind, _) => CallBacks.Add(kind);
    }

    public Engine Engine { get; }
    public List<TraceEvent> Events { get; } = [];
    public List<CallBackType> CallBacks { get; } = [];

    public KeyValueStore Store => Engine.Store;
    public GameData Data => Engine.Shared.Get<GameData>();
    public GameBridge Bridge => Engine.Shared.Get<GameBridge>();
    public LocalAdService Ads => Engine.Shared.Get<LocalAdService>();
    public LocalConsentDialog Consent => Engine.Shared.Get<LocalConsentDialog>();

    /// <summary>A store that holds the given texts and integers.</summary>
    public static KeyValueStore Saved(params (string Key, object Value)[] values)
    {
        var store = KeyValueStore.InMemory();
        foreach (var (key, value) in values)
        {
            if (value is int number) store.SetInt(key, number);
            else store.SetText(key, (string)value);
        }
        return store;
    }

    /// <summary>Steps for real seconds, whatever the time scale.</summary>
    public void Pass(float seconds)
    {
        for (int frames = (int)float.Round(seconds / Engine.StepSeconds); frames > 0; frames--) Engine.Step();
    }

    public void Tap(string path)
    {
        Engine.Pointer.MoveTo(Engine.Camera.WorldToScreen(Find(path).Position));
        Engine.Pointer.Press();
        Engine.Pointer.Release();
        Pass(0.1f);
    }

    public SceneObject Find(string path) => Engine.Root.Find(path) ?? throw new InvalidOperationException($"no object {path}");

    public List<string> Names(string kind) => [.. Events.Where(each => each.Kind == kind).Select(each => (string)each["name"]!)];
}
