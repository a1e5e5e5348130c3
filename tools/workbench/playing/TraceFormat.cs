using System.Text.Encodings.Web;
using System.Text.Json;
using Mishap.Platform.Scene;
using static System.FormattableString;

namespace Mishap.Workbench.Playing;

/// <summary>Trace events as scripts name them and as the trace file holds them.</summary>
public static class TraceFormat
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    extension(TraceEvent happened)
    {
        /// <summary>An event goes by its first value: its name, a level's template, a soul's number of points.</summary>
        public bool Is(string kind, string? name = null) => happened.Kind == kind
            && (name == null || (happened.Fields is [var first, ..] && Invariant($"{first.Value}") == name));

        public string ToJson()
        {
            var line = new OrderedDictionary<string, object> { ["t"] = Math.Round(happened.Time, 3), ["event"] = happened.Kind };
            foreach (var (key, value) in happened.Fields) line[key] = value;
            return JsonSerializer.Serialize(line, Readable);
        }
    }
}
