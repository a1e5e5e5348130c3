/*
 * Builds a tree of nodes from the parser's events in one forward pass, reading only the first
 * document. Read takes one whole node and calls ReadItems or ReadMap for its children, which call
 * it back. They share the parser and the anchors found so far, so each must consume exactly its
 * own events. Syntax errors leave Parse as DataException.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Mishap.Platform.Resources;

/// <summary>Reads YAML text into <see cref="DataNode"/>s. Anchors and merge keys work as usual.</summary>
public static class Yaml
{
    public static DataNode Parse(string text, string file = "")
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            // Text without a document, such as an empty file, gives a null node.
            return parser.TryConsume<DocumentStart>(out _) ? Read(parser, file, []) : DataNode.Scalar(null, file, 1);
        }
        catch (YamlException fault)
        {
            throw new DataException(file, (int)fault.Start.Line, fault.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up without a position on a bracket that is never closed.
            throw new DataException(file, 0, "a bracket or brace is not closed");
        }
    }

    private static DataNode Read(Parser parser, string file, Dictionary<string, DataNode> anchors)
    {
        int line = (int)parser.Current!.Start.Line;
        // An alias returns the anchored node itself, with the line where that was written. Anchors
        // are recorded only once their node is complete, so a node cannot refer to itself.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value.Value) ?? throw new DataException(file, line, $"no anchor '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        // Only plain scalars can be null; a quoted "null" stays text. DataNode.List runs the lazy
        // ReadItems to its end at once, which keeps the parser in step.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => DataNode.Scalar(null, file, line),
            Scalar scalar => DataNode.Scalar(scalar.Value, file, line),
            SequenceStart => DataNode.List(ReadItems(parser, file, anchors), file, line),
            _ => ReadMap(parser, file, line, anchors),
        };
        if (!start.Anchor.IsEmpty) anchors[start.Anchor.Value] = node;
        return node;
    }

    private static IEnumerable<DataNode> ReadItems(Parser parser, string file, Dictionary<string, DataNode> anchors)
    {
        while (!parser.TryConsume<SequenceEnd>(out _)) yield return Read(parser, file, anchors);
    }

    private static DataNode ReadMap(Parser parser, string file, int line, Dictionary<string, DataNode> anchors)
    {
        var entries = new OrderedDictionary<string, DataNode>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = Read(parser, file, anchors);
            if (!entries.TryAdd(key.Text, Read(parser, file, anchors))) throw key.Fault($"{key} is given twice");
        }
        // Taken out so that it does not remain as an ordinary key.
        entries.Remove("<<", out var merged);
        var map = DataNode.Map(entries, file, line);
        // The map's own keys win, and a null drops an inherited one: a: 1, b: ~ over a: 0, b: 2,
        // c: 3 leaves a: 1, c: 3.
        return merged == null ? map : map.Over(merged);
    }
}
