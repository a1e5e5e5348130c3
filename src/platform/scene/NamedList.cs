using Mishap.Platform.Resources;

namespace Mishap.Platform.Scene;

/// <summary>
/// A list that a script's enum indexes. Written as a list, it follows the enum's order; written as a map, each entry is
/// found by the name of the member that asks for it, so that reordering either side changes nothing.
/// </summary>
public sealed class NamedList<T> : List<T>
{
    public NamedList() { }

    /// <summary>A copy that keeps the keys: what a clone of its owner gets.</summary>
    public NamedList(NamedList<T> original) : base(original) => (Keys, Written) = (original.Keys, original.Written);

    internal NamedList(IEnumerable<T> items, IReadOnlyList<string>? keys, DataNode written) : base(items) =>
        (Keys, Written) = (keys, written);

    /// <summary>The names of the entries in the order written, or none for a list written in the enum's order.</summary>
    public IReadOnlyList<string>? Keys { get; }

    /// <summary>Where the list was written, for a checker to point at; none for a list made in code.</summary>
    public DataNode? Written { get; }

    /// <summary>The place of the entry for an enum member, or -1 if there is none.</summary>
    public int IndexOf(Enum member)
    {
        if (Keys == null) return Convert.ToInt32(member) is var index && index >= 0 && index < Count ? index : -1;
        string name = member.ToString();
        for (int place = 0; place < Keys.Count; place++)
        {
            if (Keys[place] == name) return place;
        }
        return -1;
    }

    /// <summary>The entry for an enum member, or the default if it has none.</summary>
    public T? Find(Enum member) => IndexOf(member) is >= 0 and var index ? this[index] : default;
}
