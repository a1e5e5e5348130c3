using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>
/// A component that the whole game reaches through one instance. The newest copy takes over, and outlives its scene.
/// </summary>
public abstract class Service<T> : Behaviour where T : Service<T>
{
    /// <summary>Test mode: the object goes with its scene.</summary>
    [SceneData] public bool isTest;

    /// <exception cref="InvalidOperationException">The run has no such service.</exception>
    public static T Instance => Engine.Current.Shared.Get<T>();

    /// <inheritdoc cref="Instance"/>
    public static T instance => Instance;

    /// <summary>The instance, for code that may run before it exists or after it has gone.</summary>
    public static T? IfPresent => Engine.Current.Shared.Find<T>();

    protected override void OnWake()
    {
        Engine.Shared.Set((T)this);
        if (!isTest) Object.KeepAcrossScenes();
    }
}
