/*
 * Records which life cycle hooks an object receives, so that tests can compare their order. The
 * overrides all pass through Heard, which writes the hooks listed in the scene data and then calls
 * Then. Entries go to the list that Stage has put in the engine's shared values.
 */
using Mishap.Platform.Scene;

namespace Mishap.Tests.Platform.Scene;

/// <summary>Writes the hooks named in its scene data to the stage's diary.</summary>
[Shorthand("probe", nameof(Hooks))]
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Matched against the words the overrides pass to Heard; a hook that is not listed leaves no
    /// entry.
    /// </summary>
    [SceneData] public List<string> Hooks { get; set; } = [];
    [SceneData] public List<SceneObject> Friends { get; set; } = [];
    [SceneData] public NamedList<string> Names { get; set; } = [];

    /// <summary>
    /// Called after the entry is written, for unlisted hooks as well, so a test can act or throw
    /// from within a hook.
    /// </summary>
    public Action<string>? Then { get; set; }

    public void Note(string entry) => Engine.Shared.Get<List<string>>().Add(entry);

    public void Greet(SceneObject other) => Note($"{Object.Name} greets {other.Name}");

    protected override void OnWake() => Heard("wake");

    protected override void OnEnable() => Heard("enable");

    protected override void OnStart() => Heard("start");

    protected override void OnDisable() => Heard("disable");

    protected override void OnDestroy() => Heard("destroy");

    protected internal override void OnFrame() => Heard("frame");

    protected internal override void OnFixedStep() => Heard("fixed");

    protected internal override void OnContact(SceneObject other) => Heard("contact", other);

    protected internal override void OnContactStay(SceneObject other) => Heard("stay", other);

    private void Heard(string hook, SceneObject? other = null)
    {
        // With no other object the text ends in a space, which is trimmed: "a frame ", for
        // example, becomes "a frame".
        if (Hooks.Contains(hook)) Note($"{Object.Name} {hook} {other?.Name}".TrimEnd());
        Then?.Invoke(hook);
    }
}
