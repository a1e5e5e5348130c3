using System.Globalization;

namespace Mishap.Platform.Resources;

/// <summary>An immutable scalar, list or map from a YAML file, which remembers where it was written.</summary>
public sealed class DataNode
{
    private static readonly OrderedDictionary<string, DataNode> NoEntries = [];

    private readonly string? text;
    private readonly IReadOnlyList<DataNode>? items;
    private readonly OrderedDictionary<string, DataNode>? entries;

    private DataNode(string file, int line, string? text, IReadOnlyList<DataNode>? items, OrderedDictionary<string, DataNode>? entries)
    {
        (File, Line) = (file, line);
        (this.text, this.items, this.entries) = (text, items, entries);
    }

    /// <summary>The file's path below the resource folder; empty for a node made in code.</summary>
    public string File { get; }
    public int Line { get; }

    public bool IsScalar => text != null;
    public bool IsList => items != null;
    public bool IsMap => entries != null;
    public bool IsNull => !IsScalar && !IsList && !IsMap;

    public string Text => text ?? throw Fault("expected a single value");
    public IReadOnlyList<DataNode> Items => items ?? (IsNull ? [] : throw Fault("expected a list"));
    public IReadOnlyDictionary<string, DataNode> Entries => entries ?? (IsNull ? NoEntries : throw Fault("expected a map"));

    /// <summary>The items of a list, or this node alone: for keys that take one value or several.</summary>
    public IReadOnlyList<DataNode> OneOrMany => IsList || IsNull ? Items : [this];

    public bool IsNumber => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    public float Number => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
        ? value
        : throw Fault($"expected a number, not {this}");

    public int Integer => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
        ? value
        : throw Fault($"expected a whole number, not {this}");

    public bool Flag => bool.TryParse(text, out bool value) ? value : throw Fault($"expected true or false, not {this}");

    /// <summary>[x, y], or one number for both.</summary>
    public Vector2 Pair => IsScalar ? new Vector2(Number)
        : Items.Count == 2 ? new Vector2(Items[0].Number, Items[1].Number)
        : throw Fault("expected [x, y]");

    public DataNode? this[string key] => Entries.GetValueOrDefault(key);

    public static DataNode Scalar(string? text, string file = "", int line = 0) => new(file, line, text, null, null);

    public static DataNode List(IEnumerable<DataNode> items, string file = "", int line = 0) =>
        new(file, line, null, [.. items], null);

    public static DataNode Map(IEnumerable<KeyValuePair<string, DataNode>> entries, string file = "", int line = 0) =>
        new(file, line, null, null, new(entries));

    /// <summary>[x, y, z], or a pair with <paramref name="z"/> added.</summary>
    public Vector3 Triple(float z = 0) =>
        IsList && Items.Count == 3 ? new Vector3(Items[0].Number, Items[1].Number, Items[2].Number) : new Vector3(Pair, z);

    /// <summary>An enum member by name, in any case and with or without underscores.</summary>
    public T Choice<T>() where T : struct, Enum => (T)Choice(typeof(T));

    public object Choice(Type type)
    {
        string[] names = Enum.GetNames(type);
        string? name = names.FirstOrDefault(each =>
            each.Replace("_", "").Equals(Text.Replace("_", ""), StringComparison.OrdinalIgnoreCase));
        return name != null ? Enum.Parse(type, name) : throw Fault($"{this} is not one of {string.Join(", ", names)}");
    }

    public DataNode Require(string key) => this[key] ?? throw Fault($"'{key}' is missing");

    /// <summary>Refuses any key but those given.</summary>
    public DataNode Allow(params ReadOnlySpan<string> keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key)) throw value.Fault($"unknown key '{key}' (known: {string.Join(", ", keys)})");
        }
        return this;
    }

    public DataNode Without(params string[] keys) => Map(Entries.Where(entry => !keys.Contains(entry.Key)), File, Line);

    /// <summary>This node laid over another: maps merge key by key, a null removes its key, and all else replaces.</summary>
    public DataNode Over(DataNode under)
    {
        if (!IsMap || !under.IsMap) return this;
        var merged = new OrderedDictionary<string, DataNode>(under.Entries);
        foreach (var (key, value) in Entries)
        {
            if (!merged.TryGetValue(key, out var inherited)) merged[key] = value;
            else if (value.IsNull) merged.Remove(key);
            else merged[key] = value.Over(inherited);
        }
        return new DataNode(File, Line, null, null, merged);
    }

    public DataException Fault(string problem) => new(File, Line, problem);

    public DataException Gap(string problem) => new(File, Line, problem) { IsGap = true };

    public override string ToString() => IsScalar ? $"'{text}'" : IsList ? "a list" : IsMap ? "a map" : "nothing";
}
