namespace Mishap.Platform.Scene;

/// <summary>The one instance of each service in a run: what would otherwise be static fields.</summary>
public sealed class SharedInstances
{
    private readonly Dictionary<Type, object> instances = [];

    /// <summary>The instance, unless there is none or it has been destroyed.</summary>
    public T? Find<T>() where T : class =>
        instances.GetValueOrDefault(typeof(T)) is T found and not Entity { IsDestroyed: true } ? found : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} yet");

    public T GetOrMake<T>() where T : class, new() => Find<T>() ?? Set(new T());

    public T Set<T>(T instance) where T : class
    {
        instances[typeof(T)] = instance;
        return instance;
    }
}
