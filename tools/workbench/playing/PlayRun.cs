using Mishap.Desktop;
using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;

namespace Mishap.Workbench.Playing;

/// <summary>Carries out a <see cref="PlayRequest"/>. The trace, the film and the save are written however the run ends.</summary>
internal sealed class PlayRun(PlayRequest request)
{
    /// <summary>How long a run without input lasts, and how much of a step that fails is worth filming.</summary>
    private const float IdleSeconds = 8;

    /// <summary>A film goes on this long after its take, to show what the last event looks like.</summary>
    private const float FilmTailSeconds = 1;

    /// <summary>Below the stage, and above it, where the header's soul tray and coins come down over its edge.</summary>
    private const float StageMargin = 20, HeaderMargin = 30;

    /// <summary>How long the death figure may take to come for a soul that has been handed over.</summary>
    private const float ReaperPatience = 20;

    /// <summary>The figure's gathering clip and the soul's flight after it, which a film shows to their end.</summary>
    private const float GatherSeconds = 3;

    private const string Gathering = "juhun";

    public int Run()
    {
        using var store = CommandLine.OpenStore(request.DataFolder, request.Profile);
        using var film = request.FilmFile == null ? null : PlanFilm(store);
        var session = new Session(LaunchOn(store)) { WatchesContinuity = request.Level != null };
        var engine = session.Engine;
        session.Narrated += line => Console.WriteLine(Outcome.Stamped(engine.Time, line));
        if (film != null) session.Stepped += () => film.Watch(engine);

        try
        {
            using var window = request.InWindow ? Show(session) : null;
            Attempt(session, () =>
            {
                Arrive(session);
                Perform(session);
                if (window == null) session.WaitFor(() => engine.Time >= (request.To ?? 0) && film?.IsComplete != false, LongestRun);
                while (window != null && !request.HasInput) session.Step();
            });
        }
        finally
        {
            engine.Quit();
        }

        film?.Save(request.FilmFile!, request.FirstFrameFile);
        if (film != null) Console.WriteLine($"{request.FilmFile}: {film.Frames} frames");
        return Outcome.Report(session, request.TraceFile, store);
    }

    private float LongestRun => (float)(request.To ?? request.From ?? 0) + Session.UsualPatienceSeconds;

    private Launch LaunchOn(KeyValueStore store)
    {
        var launch = new Launch(request.Profile) { Store = store, Seed = request.Seed };
        if (request.InWindow) Headroom.Use(launch.Resources);
        return request.Level == null ? launch : LevelArrival.Prepare(launch);
    }

    private GameWindow Show(Session session)
    {
        var window = new GameWindow(session.Engine, request.Software) { TakesInput = !request.HasInput };
        session.MakeStep = () =>
        {
            if (!window.Step()) throw new OperationCanceledException();
        };
        return window;
    }

    private void Arrive(Session session)
    {
        if (request.Level is { } level) session.ArriveAt(level, request.Slot, request.WithButtons);
    }

    private void Perform(Session session)
    {
        if (request.Take != null) session.Play(request.Take);
        else if (request.Script != null) session.Play(request.Script);
        else if (request.To == null) session.Wait(IdleSeconds);
    }

    private void Attempt(Session session, Action play)
    {
        try
        {
            session.Attempt(play);
        }
        catch (OperationCanceledException)
        {
            if (request.HasInput) session.Engine.Log.Error("The window was closed before the script ended.");
        }
    }

    /// <summary>A run repeats exactly and costs little undrawn, so a rehearsal tells over what time to spread the frames.</summary>
    private Film PlanFilm(KeyValueStore store)
    {
        var rehearsal = new Session(LaunchOn(store.CopyInMemory())) { TakesShots = false };
        double start = 0;
        var crop = new Area(Vector2.Zero, request.Profile.Screen);
        Attempt(rehearsal, () =>
        {
            Arrive(rehearsal);
            start = rehearsal.Engine.Time;
            if (request.Level != null && !request.FullScreen) crop = Stage(rehearsal.Engine);
            Perform(rehearsal);
        });

        var (stepBegan, scriptEnded) = rehearsal.Progress;
        double end = Gathered(rehearsal) ?? scriptEnded + (request.Take != null ? FilmTailSeconds : 0)
            ?? Math.Min(rehearsal.Engine.Time, Math.Max(start, stepBegan) + IdleSeconds);
        double from = request.From ?? (start < request.To || request.To == null ? start : 0);
        return new Film(Film.Moments(from, request.To ?? end, request.Every), crop) { ShowsFirstFrame = request.FirstFrame || request.FirstFrameFile != null };
    }

    /// <summary>When the death figure has gathered the soul that the run handed over, if it did: the joke ends there.</summary>
    private static double? Gathered(Session rehearsal)
    {
        int soul = rehearsal.Events.ToList().FindLastIndex(happened => happened.Is("soul"));
        if (soul < 0) return null;
        bool Came() => rehearsal.Events.Skip(soul).Any(happened => happened.Is("animation", Gathering));
        if (!rehearsal.WaitFor(Came, ReaperPatience)) return null;
        return rehearsal.Events.Skip(soul).First(happened => happened.Is("animation", Gathering)).Time + GatherSeconds;
    }

    /// <summary>The band of the screen that holds the level: its whole width, since the camera may still be sliding.</summary>
    private static Area Stage(Engine engine)
    {
        var level = AllController.Instance.CurrentLevel!.Object;
        float top = engine.Camera.WorldToScreen(level.ToWorld(new Vector3(level.Rect.Max, 0))).Y;
        float bottom = engine.Camera.WorldToScreen(level.ToWorld(new Vector3(level.Rect.Min, 0))).Y;
        return new Area(new Vector2(0, top - HeaderMargin), new Vector2(engine.Screen.X, bottom + StageMargin));
    }
}
