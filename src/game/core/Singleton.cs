using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>A component of which a scene has one. The first copy holds the place until it is destroyed.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    /// <exception cref="InvalidOperationException">The scene has none.</exception>
    public static T Instance => Engine.Current.Shared.Get<T>();

    /// <inheritdoc cref="Instance"/>
    public static T instance => Instance;

    /// <summary>The instance, for code that also runs in scenes without one or while the scene is being taken down.</summary>
    public static T? IfPresent => Engine.Current.Shared.Find<T>();

    protected override void OnWake()
    {
        if (IfPresent == null) Engine.Shared.Set((T)this);
        else Engine.Log.Error("[Singleton] Trying to instantiate a second instance of a singleton class");
    }
}
