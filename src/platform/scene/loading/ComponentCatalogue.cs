using System.Collections.Concurrent;
using System.Reflection;

namespace Mishap.Platform.Scene;

/// <summary>The components that scene data may name, by class name or by shorthand.</summary>
internal sealed class ComponentCatalogue
{
    private static readonly ConcurrentDictionary<string, ComponentCatalogue> Known = new();

    private readonly Dictionary<string, (Type Type, string? Member)> byKey = [];

    private ComponentCatalogue(IEnumerable<Assembly> assemblies)
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(Component))) continue;
            byKey[type.Name] = (type, null);
            if (type.GetCustomAttribute<ShorthandAttribute>() is { } shorthand) byKey[shorthand.Key] = (type, shorthand.Member);
        }
    }

    public static ComponentCatalogue Of(IReadOnlyList<Assembly> scripts) => Known.GetOrAdd(
        string.Join(';', scripts), _ => new ComponentCatalogue([typeof(Component).Assembly, .. scripts]));

    /// <summary>The component that a key adds and, for a shorthand, the member that its value sets.</summary>
    public (Type Type, string? Member)? Find(string key) => byKey.TryGetValue(key, out var found) ? found : null;

    public bool AnyHasMember(string key) => byKey.Values.Any(each => DataMember.Of(each.Type).ContainsKey(key));
}
