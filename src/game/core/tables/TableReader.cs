using System.Xml;
using System.Xml.Linq;
using Mishap.Platform.Resources;

namespace Mishap.Game.Core;

/// <summary>
/// Reads each configuration table at most once. A damaged table costs one logged line, and its sound rows still count.
/// </summary>
public sealed class TableReader(ResourcesManager resources, Action<string> logError)
{
    private readonly HashSet<string> alreadyRead = [];

    /// <summary>Hands over every <paramref name="element"/> below the root, whose name is the element's plural.</summary>
    public void Read(string table, string element, Action<TableRow> add)
    {
        if (!alreadyRead.Add(table) || resources.GetDataAsset(table) is not { } text) return;

        string file = $"{ResourcesManager.dataPath}/{table}.xml";
        DataException? firstFault = null;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new() { DtdProcessing = DtdProcessing.Prohibit });
            var root = XElement.Load(reader, LoadOptions.SetLineInfo);
            if (root.Name != element + "s") throw new TableRow(root, file).Fault($"the root must be <{element}s>");
            foreach (var row in root.Elements(element))
            {
                if (TryAdd(new TableRow(row, file), add) is { } fault) firstFault ??= fault;
            }
        }
        catch (XmlException fault)
        {
            firstFault = new DataException(file, fault.LineNumber, fault.Message);
        }
        catch (DataException fault)
        {
            firstFault = fault;
        }
        if (firstFault != null) logError(firstFault.Message);
    }

    private static DataException? TryAdd(TableRow row, Action<TableRow> add)
    {
        try
        {
            add(row);
            return null;
        }
        catch (DataException fault)
        {
            return fault;
        }
    }
}
