/*
 * Carries one event of the run; a key gives the value of the first field with that name, or null
 * if there is none.
 */
namespace Mishap.Platform.Scene;

public sealed record TraceEvent(double Time, string Kind, IReadOnlyList<(string Key, object Value)> Fields)
{
    public object? this[string key] => Fields.FirstOrDefault(field => field.Key == key).Value;
}
