using System.Globalization;
using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>
/// A stored text split into its parts. A part that is absent or unreadable gives its fallback and spoils no other.
/// </summary>
public readonly struct StoredParts(KeyValueStore store, string key, char separator = '/')
{
    /// <summary>The error logged for a record with the wrong number of parts.</summary>
    public const string Damaged = "数据有误";

    private readonly string text = store.GetText(key);
    private readonly string[] parts = store.GetText(key).Split(separator);

    public int Count => parts.Length;

    /// <summary>True for an absent key, and for any text without a separator.</summary>
    public bool IsMissing => Count == 1;

    /// <summary>
    /// Whether the stored text differs from what the record made of it: some part was unreadable or out of bounds and
    /// has been replaced, and the record should be stored as it now stands.
    /// </summary>
    public bool WasMended(string asRead) => !IsMissing && text != asRead;

    public static string Join<T>(IEnumerable<T> values, char separator = '/') where T : IConvertible =>
        string.Join(separator, values.Select(value => value.ToString(CultureInfo.InvariantCulture)));

    public int Integer(int index, int fallback = 0, int min = int.MinValue, int max = int.MaxValue) =>
        index < Count && BigInteger.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? (int)BigInteger.Clamp(value, min, max)
            : fallback;

    public bool Flag(int index, bool fallback) => index < Count && bool.TryParse(parts[index], out bool value) ? value : fallback;
}
