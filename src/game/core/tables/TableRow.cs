using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Mishap.Platform.Resources;

namespace Mishap.Game.Core;

/// <summary>One element of a configuration table. Asking for an attribute that it lacks is a <see cref="DataException"/>.</summary>
public readonly struct TableRow(XElement element, string file)
{
    public string Text(string attribute) => element.Attribute(attribute)?.Value ?? throw Fault($"'{attribute}' is missing");

    public int Integer(string attribute) =>
        int.TryParse(Text(attribute), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Fault($"'{attribute}' must be a whole number, not '{Text(attribute)}'");

    public DataException Fault(string problem) => new(file, ((IXmlLineInfo)element).LineNumber, problem);
}
