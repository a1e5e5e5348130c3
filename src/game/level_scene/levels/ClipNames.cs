using System.Reflection;
using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>
/// A first-family actor's animation names, looked up by an enum that says in English what each is. A member marked
/// <see cref="BloodyAttribute"/> gives the name of the build's blood variant.
/// </summary>
public sealed class ClipNames<TClip>(params string[] names) where TClip : struct, Enum
{
    /// <summary>In the enum's order, as the script wrote them.</summary>
    public IReadOnlyList<string> Names => names;

    private static readonly BloodyAttribute?[] Marks = ReadMarks();

    private string[]? resolved;

    public string this[TClip clip] => (resolved ??= Resolve(GameData.Instance.Blood))[Convert.ToInt32(clip)];

    private string[] Resolve(BloodVariant variant) =>
        [.. names.Select((name, index) => Marks.ElementAtOrDefault(index) is { } mark ? Variant(name, mark, variant) : name)];

    private static string Variant(string name, BloodyAttribute mark, BloodVariant variant) => variant switch
    {
        BloodVariant.Red => name,
        _ when mark.BlackOnly => (mark.Stem ?? name) + LevelBase.SuffixOf(BloodVariant.Black),
        _ => (mark.Stem ?? name) + LevelBase.SuffixOf(variant),
    };

    private static BloodyAttribute?[] ReadMarks()
    {
        var fields = typeof(TClip).GetFields(BindingFlags.Public | BindingFlags.Static);
        var marks = new BloodyAttribute?[fields.Length == 0 ? 0 : fields.Max(field => Convert.ToInt32(field.GetValue(null))) + 1];
        foreach (var field in fields) marks[Convert.ToInt32(field.GetValue(null))] = field.GetCustomAttribute<BloodyAttribute>();
        return marks;
    }
}
