using System.Reflection;
using Mishap.Game.LevelScene;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Workbench.Checks;

/// <summary>
/// A level's script and its data agree: every member of its enums of sounds, loops and clips has an entry, every key
/// of a keyed list is such a member, and every clip name that the script holds is on the skeleton that plays it.
/// </summary>
internal sealed class SeamCheck : IContentCheck
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The enums that index the base's own lists.</summary>
    private static readonly (string Enum, string List)[] SoundLists = [("Sound", "soundClipList"), ("Loop", "soundCircleClipList")];

    public bool Covers(string file) => file.EndsWith("/level.yaml") && LevelCatalogue.NumberOf(file) != null;

    public void Inspect(string file, Inspection inspection)
    {
        var document = inspection.Resources.Document(file);
        if (Template.Read(document, inspection.Resources).Check(inspection.Engine, out var root).Count > 0) return;
        if (root.Get<LevelBase>() is not { } level) return;
        var type = level.GetType();
        var written = document[type.Name] ?? document;
        var enums = EnumsOf(type);

        foreach (var (name, list) in SoundLists)
        {
            var sounds = (NamedList<Platform.Audio.AudioClip>)typeof(LevelBase).GetField(list, Fields)!.GetValue(level)!;
            var members = enums.FirstOrDefault(each => each.Name == name);
            inspection.Try(() => Match(list, sounds.Keys, sounds.Count, sounds.Written ?? written, members, type));
        }

        var tags = root.AllBelow<QV_Tag>(inactiveToo: true);
        var bound = new HashSet<QV_Tag>();
        foreach (var members in enums)
        {
            foreach (var field in PlayersOf(members, type, inspection))
            {
                if (field.GetValue(level) is QV_Tag tag)
                {
                    bound.Add(tag);
                    var clips = tag.animaNames;
                    inspection.Try(() => Match($"the clips of '{tag.Object.Name}'", clips.Keys, clips.Count, clips.Written ?? written,
                        members, type));
                }
            }
        }
        foreach (var tag in tags.Where(tag => tag.animaNames.Keys != null && !bound.Contains(tag)))
            inspection.Report(tag.animaNames.Written!.Fault(
                $"the clips of '{tag.Object.Name}' are keyed, but no enum of {type.Name} is played by it: name one after its field, or mark it [PlayedBy]"));

        foreach (var field in type.GetFields(Fields).Where(field => IsClipNames(field.FieldType)))
            inspection.Try(() => CheckClipNames(field, level, inspection));
    }

    /// <summary>The nested enums of a level's class and of its own bases.</summary>
    private static List<Type> EnumsOf(Type type)
    {
        var found = new List<Type>();
        for (var each = type; each != null && each != typeof(LevelBase); each = each.BaseType)
            found.AddRange(each.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Where(nested => nested.IsEnum));
        return found;
    }

    /// <summary>The actor or tag fields that play an enum: those it names, or else those named after it.</summary>
    private static List<FieldInfo> PlayersOf(Type members, Type level, Inspection inspection)
    {
        var fields = level.GetFields(Fields).Where(field =>
            field.FieldType == typeof(QV_Tag) || field.FieldType == typeof(CollitionAndAni)).ToList();
        if (members.GetCustomAttribute<PlayedByAttribute>() is not { } marked)
            return [.. fields.Where(field => Stem(field.Name) == members.Name.ToLowerInvariant())];

        var named = new List<FieldInfo>();
        foreach (string name in marked.Fields)
        {
            if (fields.Find(field => field.Name == name) is { } field) named.Add(field);
            else inspection.Report(inspection.Sources.Fault(members, $"enum {members.Name}", $"enum {members.Name}",
                $"{members.Name} is played by '{name}', which is no actor or tag of {level.Name}"));
        }
        return named;
    }

    /// <summary>A field's name without the kind of thing it is, its numbers and underscores: <c>fish_0_tag</c> is a fish.</summary>
    private static string Stem(string field)
    {
        string name = field.ToLowerInvariant().Replace("_", "");
        foreach (string kind in new[] { "colliandani", "tag" })
        {
            if (name.EndsWith(kind, StringComparison.Ordinal)) name = name[..^kind.Length];
        }
        return new string([.. name.Where(char.IsLetter)]);
    }

    /// <summary>Every member has an entry; in a keyed list, every key is a member.</summary>
    private static void Match(string list, IReadOnlyList<string>? keys, int count, DataNode where, Type? members, Type level)
    {
        if (members == null)
        {
            if (keys != null) throw where.Fault($"{list} is keyed, but {level.Name} has no enum to key it by");
            return;
        }
        var names = Enum.GetNames(members);
        if (keys != null)
        {
            foreach (string key in keys.Where(key => !names.Contains(key)))
                throw where[key]!.Fault($"{level.Name} has no {members.Name}.{key} (it has {string.Join(", ", names)})");
        }
        string[] missing = [.. names.Where(name => keys != null
            ? !keys.Contains(name)
            : Convert.ToInt32(Enum.Parse(members, name)) is var index && (index < 0 || index >= count))];
        if (missing.Length > 0)
            throw where.Fault($"{list} has no entry for {string.Join(", ", missing.Select(name => $"{members.Name}.{name}"))}");
    }

    private static bool IsClipNames(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ClipNames<>);

    /// <summary>A first-family list of names in code: one for each member, each on a skeleton of an actor that plays it.</summary>
    private static void CheckClipNames(FieldInfo field, LevelBase level, Inspection inspection)
    {
        var members = field.FieldType.GenericTypeArguments[0];
        var names = (IReadOnlyList<string>)field.FieldType.GetProperty(nameof(ClipNames<>.Names))!.GetValue(field.GetValue(level))!;
        var sources = inspection.Sources;
        var type = level.GetType();
        string declared = $" {field.Name} ";

        int members_ = Enum.GetValues(members).Cast<object>().Select(Convert.ToInt32).DefaultIfEmpty(-1).Max();
        if (members_ >= names.Count)
            inspection.Report(sources.Fault(type, declared, declared, $"{field.Name} has {names.Count} names for the {members_ + 1} places of {members.Name}"));

        var players = PlayersOf(members, type, inspection).Select(player => player.GetValue(level)).OfType<CollitionAndAni>().ToList();
        if (players.Count == 0)
        {
            inspection.Report(sources.Fault(type, declared, declared,
                $"nothing says which actor plays {field.Name}: name {members.Name} after its field, or mark it [PlayedBy]"));
            return;
        }
        foreach (string name in names.Where(name => !players.Any(player => player.Skeleton.Data.FindPlayable(name) != null)))
        {
            inspection.Report(sources.Fault(type, declared, $"\"{name}\"",
                $"{field.Name}: {string.Join(" or ", players.Select(player => $"'{player.Object.Name}'"))} has no clip '{name}'"));
        }
    }
}
