/*
 * Delivers a call to a scene object's components by method name and argument count, using
 * reflection. Send asks Receiver for each component's method and invokes it under that component's
 * Guard. Receiver keeps its answers, misses included, in a static table that all engines share.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mishap.Platform.Scene;

/// <summary>Calls by method name, for senders that do not know their receiver's type.</summary>
public static class Messages
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Methods = new();

    /// <summary>Calls the method on every component of the object that has it, and logs an error if none does.</summary>
    public static void Send(this SceneObject target, string method, params ReadOnlySpan<object?> arguments)
    {
        bool received = false;
        // A lambda cannot capture a span, so the arguments go into an array.
        object?[] values = [.. arguments];
        foreach (var component in target.Components.ToArray())
        {
            if (Receiver(component, method, values.Length) is not { } receiver) continue;
            received = true;
            component.Guard(component, self => receiver.Invoke(self, BindingFlags.DoNotWrapExceptions, null, values, null));
        }
        if (!received && !target.IsDestroyed) target.Engine.Log.Error($"{method} has no receiver on {target.Path}");
    }

    internal static MethodInfo? Receiver(Component component, string method, int argumentCount) =>
        Methods.GetOrAdd((component.GetType(), method, argumentCount), static key =>
        {
            var (type, name, count) = key;
            // Reflection on a derived type leaves out its bases' private methods, so each type is
            // searched in turn, most derived first. Argument types are not compared.
            for (var owner = type; owner != null; owner = owner.BaseType)
            {
                if (owner.GetMethods(AnyInstance).FirstOrDefault(each =>
                    each.Name == name && each.GetParameters().Length == count) is { } found)
                    return found;
            }
            return null;
        });
}
