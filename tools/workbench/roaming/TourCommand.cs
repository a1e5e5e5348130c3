/*
 * Plays a tour in one session, prints a line for each level won, and can also save a film and a
 * trace. When a film is wanted, Run first has PlanFilm play the whole tour on a copy of the store
 * to learn its length. Start and Play serve both runs, so the rehearsal has the same seed and
 * settings as the tour it stands in for. The film can be saved only after the real run, whose
 * steps fill it.
 */
using System.CommandLine;
using Mishap.Desktop;
using Mishap.Game;
using Mishap.Platform.Rendering;
using Mishap.Platform.Storage;
using Mishap.Workbench.Playing;

namespace Mishap.Workbench.Roaming;

/// <summary>The <c>tour</c> verb.</summary>
internal sealed class TourCommand : Command
{
    private const int FilmFrames = 60;

    private readonly Option<string> profile = CommandLine.ProfileOption(), data = CommandLine.DataOption();
    private readonly Option<int?> levels = new("--levels") { Description = "How many levels; by default all, and on into the wrap." };
    private readonly Option<int> seed = new("--seed") { Description = "Decides the dice, and which buttons are pressed." };
    private readonly Option<string> trace = new("--trace") { Description = "Writes the events, one JSON object a line." };
    private readonly Option<string> film = new("--film") { Description = "Writes a PNG of time-stamped frames." };

    public TourCommand() : base("tour", "Plays the game from a fresh save, pressing through every panel.")
    {
        foreach (var option in (Option[])[levels, profile, data, seed, trace, film]) Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var build = Profile.Load(given.GetRequiredValue(profile));
        using var store = CommandLine.OpenStore(given.GetValue(data), build);
        // The rehearsal has to copy the store before the real session plays on it, or it would
        // start from a different save.
        using var sheet = given.GetValue(film) == null ? null : PlanFilm();
        var session = Start(store);
        // Hooked on before play begins, since the film sees the session only through this event.
        if (sheet != null) session.Stepped += () => sheet.Watch(session.Engine);
        Play(session, (number, template) =>
            Console.WriteLine(Outcome.Stamped(session.Engine.Time, $"level {number}: Level_{template}")));

        session.Engine.Quit();
        sheet?.Save(given.GetValue(film)!);
        Console.WriteLine($"panels: {string.Join(", ", session.Events.Where(each => each.Kind == "panel").Select(each => each["name"]).Distinct())}");
        return Outcome.Report(session, given.GetValue(trace), store);

        Session Start(KeyValueStore save) =>
            new(new Launch(build) { Store = save, Seed = given.GetValue(seed) }) { TakesShots = false, WatchesContinuity = true };

        void Play(Session run, Action<int, int>? won) =>
            run.Attempt(() => Tour.Play(run, given.GetValue(seed), given.GetValue(levels), won));

        Film PlanFilm()
        {
            var rehearsal = Start(store.CopyInMemory());
            Play(rehearsal, null);
            double length = rehearsal.Engine.Time;
            // Sixty frames leave 59 gaps, so a rehearsal of 590 s gives a spacing of 10 s.
            return new Film(Film.Moments(0, length, length / (FilmFrames - 1)), new Area(Vector2.Zero, build.Screen));
        }
    }
}
