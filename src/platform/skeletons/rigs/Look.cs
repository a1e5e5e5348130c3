/*
 * Works out a value for each name in the look, then puts those values into nodes that mention
 * them. The constructor does the first part, and Fill and Join do the second. Presets are applied
 * in their section's order, so a later one sees what an earlier one implied.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>The choices that dress a rig. Its bones and colours take them as <c>$name</c>.</summary>
internal sealed class Look
{
    private readonly Dictionary<string, DataNode> values;

    /// <summary>The rig's usual look, under what each choice brings with it, under the choices themselves.</summary>
    public Look(Lineage lineage)
    {
        var looks = lineage.Layers.Select(layer => layer["look"]).OfType<DataNode>().ToList();
        values = new(looks.FirstOrDefault()?.Entries ?? new Dictionary<string, DataNode>());
        // The oldest look settles which names exist; newer looks and presets are checked against
        // these.
        string[] known = [.. values.Keys];
        // Names set by a newer look. Imply leaves them alone, so an explicit choice beats what a
        // preset brings.
        var chosen = new Dictionary<string, DataNode>();
        foreach (var (name, value) in looks.Skip(1).SelectMany(look => look.Allow(known).Entries))
            chosen[name] = values[name] = value;

        foreach (var (name, presets) in lineage.Section("presets").Entries)
        {
            if (!values.TryGetValue(name, out var choice)) throw presets.Fault($"the look has no '{name}'");
            var preset = choice.IsScalar ? presets[choice.Text] : null;
            // A scalar preset translates the choice itself, while a map sets other names. An
            // unmatched choice is a fault only if some preset is a map and the choice is plain
            // text without a slash; otherwise it stands as written.
            if (preset is { IsScalar: true }) values[name] = preset;
            else if (preset != null) Imply(preset.Allow(known), chosen);
            else if (presets.Entries.Values.Any(other => !other.IsScalar) && choice.IsScalar && !choice.Text.Contains('/'))
                throw choice.Fault($"{choice} is not one of {string.Join(", ", presets.Entries.Keys)}");
        }
    }

    public DataNode Fill(DataNode node) =>
        node.IsMap ? DataNode.Map(
            node.Entries.Select(entry => KeyValuePair.Create(entry.Key, Fill(entry.Value))), node.File, node.Line)
        : node.IsList ? DataNode.List(node.Items.Select(Fill), node.File, node.Line)
        : node.IsScalar && node.Text.StartsWith('$') ? Join(node)
        : node;

    /// <summary>Spells out <c>$name</c> or <c>$name+$other+text</c>. With anything added, "none" is still "none".</summary>
    private DataNode Join(DataNode node)
    {
        // With arm set to "red", "$arm+_long" becomes "red_long". A lone "$arm" gives back the
        // value's own node, which may be a map or a list.
        DataNode[] parts = [.. node.Text.Split('+').Select(part => !part.StartsWith('$') ? DataNode.Scalar(part)
            : values.GetValueOrDefault(part[1..]) ?? throw node.Fault($"the look has no '{part[1..]}'"))];
        var first = parts[0];
        if (parts.Length == 1 || !first.IsScalar || first.Text == "none") return first;
        return DataNode.Scalar(string.Concat(parts.Select(part => part.Text)), first.File, first.Line);
    }

    private void Imply(DataNode preset, Dictionary<string, DataNode> chosen)
    {
        foreach (var (name, value) in preset.Entries.Where(entry => !chosen.ContainsKey(entry.Key))) values[name] = value;
    }
}
