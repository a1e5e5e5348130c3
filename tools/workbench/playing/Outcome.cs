using Mishap.Desktop;
using Mishap.Platform.Storage;
using static System.FormattableString;

namespace Mishap.Workbench.Playing;

/// <summary>How a run that has quit is told to whoever started it.</summary>
internal static class Outcome
{
    public static string Stamped(double time, string line) => Invariant($"{time,7:0.00}  {line}");

    /// <summary>Writes the trace and the save, prints the errors and gives the exit code.</summary>
    public static int Report(Session session, string? traceFile, KeyValueStore store)
    {
        if (traceFile != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(traceFile))!);
            File.WriteAllLines(traceFile, session.Events.Select(happened => happened.ToJson()));
        }

        // A fault in a per-frame hook comes sixty times a second; once is enough to read.
        var errors = session.Events.Where(happened => happened.Is("error")).GroupBy(happened => happened["message"]).ToList();
        foreach (var same in errors)
        {
            string times = same.Count() > 1 ? $" ({same.Count()} times)" : "";
            Console.Error.WriteLine(Stamped(same.First().Time, $"error: {same.Key}{times}"));
        }

        bool held = store.Flush() && errors.Count == 0;
        Console.WriteLine(Stamped(session.Engine.Time, $"{(held ? "ok" : "FAILED")}, {session.Count("soul")} soul hand-over(s)"));
        return held ? 0 : CommandLine.Failure;
    }
}
