/*
 * Converts scene data to the declared type of a member and sets it by reflection. Assign finds the
 * member and passes its type to Read, which picks a reader by type; lists, dictionaries and
 * records come back to Read for their parts. Object, component and call references are searched
 * for from the home object, so the tree must be built before Assign is called. Bad data is thrown
 * as a fault that carries its place in the file. RequireComplete is a separate step, to be run
 * once all of an owner's keys are assigned.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Scene;

/// <summary>
/// Reads scene data as the type of the member it is meant for. Names of objects are looked up from <paramref name="home"/>.
/// </summary>
internal sealed class ValueReader(SceneObject home)
{
    /// <summary>
    /// Types without a reader are kept too, as null, so the reflection is not repeated for them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<DataNode, ResourceLibrary, object>?> ResourceReaders = new();

    public static void RequireComplete(object owner, DataNode where)
    {
        // Only a reference member that is null and not marked nullable counts as unset; an int
        // left out just keeps its default.
        string[] unset = [.. DataMember.Of(owner.GetType()).Values
            .Where(member => !member.Type.IsValueType && member.Get(owner) == null && !member.MayBeNull)
            .Select(member => member.Name)];
        if (unset.Length > 0) throw where.Gap($"{owner.GetType().Name} needs {string.Join(", ", unset)}");
    }

    public void Assign(object owner, string key, DataNode value)
    {
        var member = DataMember.Of(owner.GetType()).GetValueOrDefault(key)
            ?? throw value.Fault($"{owner.GetType().Name} has no '{key}'");
        member.Set(owner, Read(member.Type, value));
    }

    private object? Read(Type type, DataNode node)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(NamedList<>)) return ReadNamedList(type, node);
        // Lists come before the null check, so an empty value for a list member goes to ReadList
        // and does not become null.
        if (ElementType(type) is { } element) return ReadList(type, element, node);
        // A plain value type goes on to its own reader even when the node is null, since it has no
        // null to return.
        if (node.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null)) return null;
        type = Nullable.GetUnderlyingType(type) ?? type;

        if (type == typeof(string)) return node.Text;
        if (type == typeof(int)) return node.Integer;
        if (type == typeof(float)) return node.Number;
        if (type == typeof(bool)) return node.Flag;
        if (type == typeof(Vector2)) return node.Pair;
        if (type == typeof(Vector3)) return node.Triple();
        if (type == typeof(SceneObject)) return ReadObject(node);
        if (type == typeof(Call)) return ReadCall(node);
        if (type.IsEnum) return node.Choice(type);
        if (type.IsSubclassOf(typeof(Component))) return ReadComponent(type, node);
        // Comes before dictionaries and records, so a type with its own Read is read by that even
        // if it has data members.
        if (ResourceReaders.GetOrAdd(type, FindResourceReader) is { } read) return read(node, home.Engine.Resources);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return ReadDictionary(type, node);
        return DataMember.Of(type).Count > 0 ? ReadRecord(type, node) : throw node.Fault($"{type.Name} cannot be scene data");
    }

    /// <summary>
    /// Accepts arrays, List and the interfaces that List implements: IReadOnlyList of Vector2 gives
    /// Vector2, while int? has one type argument but cannot hold a list and gives null.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GenericTypeArguments is [var only]
            && type.IsAssignableFrom(typeof(List<>).MakeGenericType(only)) ? only
        : null;

    private object ReadList(Type type, Type element, DataNode node)
    {
        var array = Array.CreateInstance(element, node.OneOrMany.Count);
        foreach (var (index, item) in node.OneOrMany.Index()) array.SetValue(Read(element, item), index);
        return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [array])!;
    }

    /// <summary>A list in the enum's order, or a map from the enum's member names.</summary>
    private object ReadNamedList(Type type, DataNode node)
    {
        var element = type.GenericTypeArguments[0];
        var written = node.IsMap ? node.Entries.Values.ToList() : node.OneOrMany;
        var items = Array.CreateInstance(element, written.Count);
        foreach (var (index, item) in written.Index()) items.SetValue(Read(element, item), index);
        // Keys match the items by index; a plain list has none.
        IReadOnlyList<string>? keys = node.IsMap ? [.. node.Entries.Keys] : null;
        return Activator.CreateInstance(type, BindingFlags.Instance | BindingFlags.NonPublic, null, [items, keys, node], null)!;
    }

    private IDictionary ReadDictionary(Type type, DataNode node)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // The key is wrapped as a node at its value's line, so it is converted like any value and
        // its faults have a place. If two keys convert to the same value, the later entry wins.
        foreach (var (key, value) in node.Entries)
            dictionary[Read(type.GenericTypeArguments[0], DataNode.Scalar(key, value.File, value.Line))!] =
                Read(type.GenericTypeArguments[1], value);
        return dictionary;
    }

    private object ReadRecord(Type type, DataNode node)
    {
        // Held as object so that a struct stays in one box, which Assign can fill in place.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (key, value) in node.Entries) Assign(record, key, value);
        RequireComplete(record, node);
        return record;
    }

    /// <summary>The nearest object of that name or path: below the home object first, then below each ancestor in turn.</summary>
    private SceneObject ReadObject(DataNode node)
    {
        if (node.Text == "self") return home;
        // The tree has no parent yet while a template is built, so the climb ends at the
        // template's root.
        for (var scope = home; scope != null; scope = scope.Parent)
        {
            if (scope.Find(node.Text) is { } found) return found;
        }
        throw node.Gap($"no object {node}");
    }

    /// <summary>
    /// The object is chosen by name first: if the nearest match lacks the component, that is a
    /// fault and no further object is tried. A component of a derived type will do.
    /// </summary>
    private Component ReadComponent(Type type, DataNode node) =>
        ReadObject(node).Components.FirstOrDefault(type.IsInstanceOfType) ?? throw node.Gap($"{node} has no {type.Name}");

    /// <summary>Without an object's name, the call goes to the nearest object at or above this one that has the method.</summary>
    private Call ReadCall(DataNode node)
    {
        // 'door.Open(3)' splits into 'door.Open' and '3', then at the last dot into object 'door'
        // and method 'Open'. All that follows the first bracket is a single argument.
        string[] parts = node.Text.TrimEnd(')').Split('(', 2);
        int dot = parts[0].LastIndexOf('.');
        string method = parts[0][(dot + 1)..];
        DataNode Part(string text) => DataNode.Scalar(text, node.File, node.Line);

        // A named object is the only one tried; without a name the search climbs from home through
        // its parents.
        for (var target = dot < 0 ? home : ReadObject(Part(parts[0][..dot])); target != null; target = dot < 0 ? target.Parent : null)
        {
            if (target.Components.Select(each => Messages.Receiver(each, method, parts.Length - 1)).FirstOrDefault(each =>
                each != null)
                is not { } receiver) continue;
            // Names within the argument are looked up from home, not from the target.
            object?[] arguments = [.. receiver.GetParameters().Select(parameter => Read(parameter.ParameterType, Part(parts[1])))];
            return new Call { Target = target, Method = method, Arguments = arguments };
        }
        throw node.Gap($"nothing receives {node}");
    }

    /// <summary>
    /// A static interface method cannot be called through a Type, so ReadResource is closed over
    /// the type and kept as a delegate. For Template it ends in Template.Read.
    /// </summary>
    private static Func<DataNode, ResourceLibrary, object>? FindResourceReader(Type type) =>
        type.GetInterfaces().Any(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IResource<>))
            ? typeof(ValueReader).GetMethod(nameof(ReadResource), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type).CreateDelegate<Func<DataNode, ResourceLibrary, object>>()
            : null;

    private static object ReadResource<T>(DataNode node, ResourceLibrary resources) where T : IResource<T> => T.Read(node, resources);
}
