using System.Diagnostics;
using Mishap.Desktop;
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using SkiaSharp;

namespace Mishap.Workbench.Bench;

/// <summary>
/// Measures the game on the processor, at 540 x 960 and, in the window, at 1080 x 1920 too. Each figure is a reading for
/// every level and screen.
/// </summary>
internal sealed class Benchmark(Profile profile, int? levels) : IDisposable
{
    private const int Width = 540, Height = 960;

    /// <summary>The window shows a burst of frames out of each period; the rest are stepped undrawn.</summary>
    private const int Burst = 30, Period = 120;

    private const float WarmUpSeconds = 8, IdleSeconds = 6;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
    // As the window draws: images are made on another core.
    private readonly Painter painter = new(makesImagesAside: true);

    public Dictionary<string, IEnumerable<Reading>> Figures { get; } = [];

    /// <summary>Resident megabytes after each level of the drawn tour.</summary>
    public List<double> Memory { get; } = [];

    public void MeasureDrawnTour()
    {
        var (circuit, frames, changes) = (new Circuit(profile, levels), new Samples(), new Samples());
        var engine = circuit.Session.Engine;
        circuit.Session.MakeStep = () =>
        {
            double took = Milliseconds(engine, StepAndDraw);
            frames.Add(circuit.Place, took);
            // The very first frame is the start of the program, which has a figure of its own.
            if (circuit.ChangeFrame == engine.Frame && engine.Frame > 1) changes.Add(circuit.Place, took);
            // The loading screen is when the scenes are read ahead, so it gets the time that a player gives it.
            if (circuit.Place == SceneNames.LoadingScene) Thread.Sleep(TimeSpan.FromSeconds(Engine.StepSeconds));
        };
        circuit.Run(() => Memory.Add(Environment.WorkingSet / 1048576.0));

        Figures["offscreen_p99_ms"] = frames.Percentiles(0.99);
        Figures["level_change_ms"] = changes.Maxima();
        Figures["peak_rss_mb"] = [new Reading("the whole tour", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0)];
    }

    public void MeasureUndrawnTour()
    {
        var (circuit, steps) = (new Circuit(profile, levels), new Samples());
        circuit.Session.MakeStep = () =>
        {
            // As in the drawn tour, a step that changes the scene counts for the scene that it brings.
            double took = Milliseconds(circuit.Session.Engine, static engine => engine.Step());
            steps.Add(circuit.Place, took);
        };
        circuit.Run();
        Figures["sim_speed"] = steps.Means().Select(mean => mean with { Value = 1000 * Engine.StepSeconds / mean.Value });
    }

    public void MeasureIdleLevels()
    {
        List<Reading> readings = [];
        foreach (int level in LevelCatalogue.Numbers(ResourceLibrary.Installed).Take(levels ?? int.MaxValue))
        {
            var session = Session.AtLevel(level, launch: new Launch(profile));
            session.MakeStep = () => StepAndDraw(session.Engine);
            session.Wait(WarmUpSeconds);
            long before = GC.GetAllocatedBytesForCurrentThread();
            session.Wait(IdleSeconds);
            readings.Add(new Reading($"Level_{level}", (GC.GetAllocatedBytesForCurrentThread() - before) / (IdleSeconds * 60)));
        }
        Figures["alloc_bytes_per_frame"] = readings;
    }

    /// <summary>Frames in the real window at a size, with the bare present of one picture of that size as their floor.</summary>
    /// <param name="suffix">Tells the figures of this size from those of the others.</param>
    /// <exception cref="DesktopException">There is no display.</exception>
    public void MeasureWindow(Vector2 size, string suffix = "")
    {
        var (circuit, frames, bare) = (new Circuit(profile, levels), new Samples(), new Samples());
        var engine = circuit.Session.Engine;
        using var window = new GameWindow(engine, software: true, size) { TakesInput = false };
        using var blank = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var picture = blank.Snapshot();
        circuit.Session.MakeStep = () =>
        {
            if (engine.Frame % Period >= Burst) engine.Step();
            else
            {
                frames.Add(circuit.Place, Milliseconds(window, static shown => shown.StepAndShow()));
                bare.Add("bare", Milliseconds((window, picture), static job => job.window.Show(job.picture)));
            }
        };
        circuit.Run();
        double floor = bare.Percentiles(0.5).Single().Value;
        Figures[$"frame_median_ms{suffix}"] = frames.Percentiles(0.5);
        Figures[$"frame_p99_ms{suffix}"] = frames.Percentiles(0.99);
        Figures[$"frame_ratio{suffix}"] = frames.Percentiles(0.5).Select(median => median with { Value = median.Value / floor });
        Figures[$"bare_present_ms{suffix}"] = [new Reading("one picture", floor)];
    }

    /// <summary>Starts the real program three times, and takes the middle time until it says that it has drawn.</summary>
    public void MeasureFirstFrame() =>
        Figures["first_frame_ms"] = [new Reading("launch", Enumerable.Range(0, 3).Select(_ => TimeALaunch()).Order().ElementAt(1))];

    public void Dispose()
    {
        painter.Dispose();
        surface.Dispose();
    }

    private static double Milliseconds<T>(T subject, Action<T> work)
    {
        long start = Stopwatch.GetTimestamp();
        work(subject);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private double TimeALaunch()
    {
        var folder = Directory.CreateTempSubdirectory("mishap-");
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--software", "--verbose", "--profile", profile.Name,
            "--data", folder.FullName];
        long start = Stopwatch.GetTimestamp();
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        try
        {
            while (game.StandardError.ReadLine() is { } line)
            {
                if (line == GameWindow.FirstFrameMessage) return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            throw new DesktopException("The game ended before it drew a frame.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private void StepAndDraw(Engine engine)
    {
        painter.Begin(surface.Canvas, Matrix3x2.CreateScale(Width / engine.Screen.X));
        engine.Step(painter);
    }
}
