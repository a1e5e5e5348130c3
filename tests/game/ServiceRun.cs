/*
 * Wraps a Session so that service tests can drive it by waiting and tapping, then inspect its
 * events, callbacks and store. The constructors start the session and step it once; the service
 * properties look their objects up in the engine's shared set on each access.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Game.Services;
using Mishap.Platform.Outside;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game;

/// <summary>
/// A run of the game, one frame old, that remembers what it reported. By default it has the services and no scene.
/// </summary>
public sealed class ServiceRun
{
    private readonly Session session;

    /// <summary>
    /// Without a store given, the run gets an empty one in memory, so tests share no saved state.
    /// </summary>
    public ServiceRun(string profile = Profile.DefaultName, KeyValueStore? store = null)
        : this(new Launch(profile) { Scene = Launch.NoScene, Store = store ?? KeyValueStore.InMemory() }) { }

    public ServiceRun(Launch launch)
    {
        session = new Session(launch);
        session.Step();
        // Subscribed after the first step, so CallBacks lacks anything raised during that frame.
        Bridge.CallBackEvent += (kind, _) => CallBacks.Add(kind);
    }

    public Engine Engine => session.Engine;
    public IReadOnlyList<TraceEvent> Events => session.Events;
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
            // Integers and texts are stored by different calls. Any other type, such as a float,
            // fails at the cast.
            if (value is int number) store.SetInt(key, number);
            else store.SetText(key, (string)value);
        }
        return store;
    }

    public void Pass(float seconds) => session.Wait(seconds);

    /// <summary>
    /// The short wait lets the game run on after the tap before the test looks at the result.
    /// </summary>
    public void Tap(string path) => session.Play($"tap {path}", "wait 0.1");

    public SceneObject Find(string path) => Engine.Root.Find(path) ?? throw new InvalidOperationException($"no object {path}");

    /// <summary>
    /// Keeps the order and the repeats of the events, so tests can check both. Events of the kind
    /// asked for must carry a text under "name".
    /// </summary>
    public List<string> Names(string kind) => [.. Events.Where(each => each.Kind == kind).Select(each => (string)each["name"]!)];
}
