/*
 * Runs the measurements of a Benchmark one after another and reports their readings, worst first.
 * Each measurement files its readings under keys in Figures, which Run then sorts, prints and,
 * with --json, writes as one number per key. A play or desktop fault ends the measuring early, yet
 * the figures gathered by then are still reported, and the exit code tells of the failure.
 */
using System.CommandLine;
using System.Text.Json;
using Mishap.Desktop;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Workbench.Playing;
using static System.FormattableString;

namespace Mishap.Workbench.Bench;

/// <summary>The <c>bench</c> verb. It reports and never fails on a figure, since figures depend on the machine.</summary>
internal sealed class BenchCommand : Command
{
    private const int WorstShown = 4;

    /// <summary>The one figure of which more is better.</summary>
    private const string Speed = "sim_speed";

    private readonly Option<string> profile = CommandLine.ProfileOption();
    private readonly Option<int?> levels = new("--levels") { Description = "Measures only this many levels." };
    private readonly Option<string> json = new("--json") { Description = "Writes the worst reading of each figure." };

    public BenchCommand() : base("bench", "Measures speed and memory on every level and screen.")
    {
        foreach (var option in (Option[])[levels, profile, json]) Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var build = Profile.Load(given.GetRequiredValue(profile));
        using var benchmark = new Benchmark(build, given.GetValue(levels));
        int exitCode = 0;
        try
        {
            Headroom.Use(ResourceLibrary.Installed);
            Headroom.CompileAhead();
            Headroom.RehearseOpening(build);
            // Comes before the other measurements because its peak_rss_mb is the peak of the whole
            // process so far, which their windows and surfaces could raise.
            benchmark.MeasureDrawnTour();
            benchmark.MeasureUndrawnTour();
            benchmark.MeasureIdleLevels();
            // Throws without a display, so the figures of both window sizes and of the first frame
            // are then absent from the report.
            benchmark.MeasureWindow(new Vector2(540, 960));
            benchmark.MeasureWindow(new Vector2(1080, 1920), "_1080");
            benchmark.MeasureFirstFrame();
        }
        catch (Exception fault) when (fault is PlayException or DesktopException)
        {
            exitCode = CommandLine.Refuse(fault.Message, CommandLine.Failure);
        }

        // Sorting by the negated value puts the largest first, except for sim_speed, where the
        // smallest is worst: times of 5 and 9 become 9, 5, but speeds of 40 and 90 stay 40, 90.
        // ToList also runs the lazy queries just once.
        var worst = benchmark.Figures.ToDictionary(
            figure => figure.Key, figure => figure.Value.OrderBy(each => figure.Key == Speed ? each.Value : -each.Value).ToList());
        foreach (var (key, readings) in worst)
            Console.WriteLine($"{key,-22} {string.Join(", ", readings.Take(WorstShown).Select(each => Invariant($"{each.Value:0.##} ({each.Place})")))}");
        Console.WriteLine($"{"MB after each level",-22} {string.Join(' ', benchmark.Memory.Select(each => (int)each))}");

        if (given.GetValue(json) is { } file)
        {
            var figures = worst.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value[0].Value, 2));
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllText(file, JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
        }
        return exitCode;
    }
}
