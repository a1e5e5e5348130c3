/*
 * Turns the store's values into UTF-8 JSON and back. Write sorts the keys, so equal values give
 * equal bytes. Read walks the tokens once, fills the dictionary as it goes and grades the damage,
 * by which SaveFile chooses between the save, its spare and a partial result.
 */
using System.Text;
using System.Text.Json;

namespace Mishap.Platform.Storage;

/// <summary>The save's form: one flat JSON object of key to text or integer.</summary>
internal static class SaveFormat
{
    public enum Damage { None, SomeValues, Unreadable }

    public static byte[] Write(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value.Text != null) json.WriteString(key, value.Text);
                else json.WriteNumber(key, value.Number);
            }
            json.WriteEndObject();
        }
        // The writer has to be disposed by now, since that flushes its last bytes into the stream.
        return stream.ToArray();
    }

    /// <summary>Gives every sound value that comes before the point, if any, where the content stops making sense.</summary>
    public static Damage Read(ReadOnlySpan<byte> content, out Dictionary<string, StoredValue> values)
    {
        values = [];
        var damage = Damage.None;
        // Utf8JsonReader does not accept a byte order mark, so a leading one is cut off.
        var mark = Encoding.UTF8.Preamble;
        var json = new Utf8JsonReader(content.StartsWith(mark) ? content[mark.Length..] : content);
        try
        {
            if (!json.Read() || json.TokenType != JsonTokenType.StartObject) return Damage.Unreadable;
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                string key = json.GetString()!;
                json.Read();
                // A repeated key keeps its last sound value. A number such as 1.5 or 3000000000
                // does not fit an int, so it is left out and counts as damage.
                if (json.TokenType == JsonTokenType.String) values[key] = new StoredValue(0, json.GetString());
                else if (json.TokenType == JsonTokenType.Number && json.TryGetInt32(out int number))
                    values[key] = new StoredValue(number, null);
                else damage = Damage.SomeValues;
                // Jumps over the inside of a nested object or array, whose names would otherwise
                // be taken for keys of the save.
                json.Skip();
            }
            // Looks past the closing brace, where only white space may follow.
            return json.Read() ? Damage.Unreadable : damage;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            return Damage.Unreadable;
        }
    }
}
