using System.Collections.Concurrent;
using System.Reflection;

namespace Mishap.Platform.Scene;

/// <summary>A field or property marked <see cref="SceneDataAttribute"/>.</summary>
internal sealed class DataMember(MemberInfo member)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, DataMember>> ByType = new();

    // Members are shared by every thread that builds scenes; a lazily set bool? could be read half written (has a value,
    // not yet the value), which once said that a member marked nullable was missing.
    private readonly Lazy<bool> mayBeNull = new(() => NullabilityState.NotNull != (member is FieldInfo variable
        ? new NullabilityInfoContext().Create(variable)
        : new NullabilityInfoContext().Create((PropertyInfo)member)).ReadState);

    public string Name => member.Name;

    public Type Type => member is FieldInfo variable ? variable.FieldType : ((PropertyInfo)member).PropertyType;

    public bool MayBeNull => mayBeNull.Value;

    /// <summary>A type's members by name in any case, those of its base first.</summary>
    public static OrderedDictionary<string, DataMember> Of(Type type) => ByType.GetOrAdd(type, static type =>
    {
        var members = new OrderedDictionary<string,
            DataMember>(type.BaseType is { } parent ? Of(parent) : [], StringComparer.OrdinalIgnoreCase);
        foreach (var member in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared)))
        {
            if (member.IsDefined(typeof(SceneDataAttribute), inherit: false)) members[member.Name] = new DataMember(member);
        }
        return members;
    });

    public object? Get(object owner) =>
        member is FieldInfo variable ? variable.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (member is FieldInfo variable) variable.SetValue(owner, value);
        else ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
