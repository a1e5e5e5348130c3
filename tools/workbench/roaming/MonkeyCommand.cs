/*
 * Plays at random over a run of seeds and reports those that fail, both as scripts to replay and
 * through the exit code. Run reads the options and hands the seeds to PlayLevel for each chosen
 * template, or to PlayGame when none is chosen. The seeds form one ordered parallel query, so
 * games run side by side while their results come back in seed order and are printed on the
 * calling thread. Both paths return a count of failures, and Run exits with 0 just when that count
 * is zero.
 */
using System.CommandLine;
using Mishap.Desktop;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Platform.Storage;
using static System.FormattableString;

namespace Mishap.Workbench.Roaming;

/// <summary>The <c>monkey</c> verb.</summary>
internal sealed class MonkeyCommand : Command
{
    private const float UsualLevelSeconds = 30, UsualGameSeconds = 600;

    private readonly Option<string> profile = CommandLine.ProfileOption();
    private readonly Option<string> data = new("--data") { Description = "Where to leave the save that a failure starts from." };
    private readonly Option<int?> level = new("--level") { Description = "Plays this template, and not the whole game." };
    private readonly Option<bool> everyLevel = new("--every-level") { Description = "Plays each template in turn." };
    private readonly Option<float?> seconds = new("--seconds") { Description = "Game seconds for each seed." };
    private readonly Option<int> seed = new("--seed") { Description = "The first seed." };
    private readonly Option<int> seeds = new("--seeds") { Description = "How many seeds to play.", DefaultValueFactory = _ => 1 };

    public MonkeyCommand() : base("monkey", "Plays at random through the pointer, and prints the script of what fails.")
    {
        foreach (var option in (Option[])[level, everyLevel, seconds, seed, seeds, profile, data]) Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var build = Profile.Load(given.GetRequiredValue(profile));
        // The count is at least 1, so "--seeds 0" still plays the first seed. The query is lazy,
        // and each level enumerates it anew.
        var allSeeds = Enumerable.Range(given.GetValue(seed), int.Max(1, given.GetValue(seeds))).AsParallel().AsOrdered();
        IReadOnlyList<int> levels = given.GetValue(everyLevel) ? LevelCatalogue.Numbers(ResourceLibrary.Installed)
            : given.GetValue(level) is { } one ? [one] : [];

        int failures = levels.Count == 0
            ? PlayGame(build, allSeeds, given.GetValue(seconds) ?? UsualGameSeconds, given.GetValue(data))
            : levels.Sum(each => PlayLevel(build, each, allSeeds, given.GetValue(seconds) ?? UsualLevelSeconds));
        return failures == 0 ? 0 : CommandLine.Failure;
    }

    /// <summary>Of one level's failures only the shortest is worth reading.</summary>
    private static int PlayLevel(Profile build, int level, ParallelQuery<int> seeds, float seconds)
    {
        var results = seeds.Select(each => LevelRampage.Run(build, level, each, seconds)).ToList();
        var failures = results.OfType<RoamingFailure>().ToList();
        Console.WriteLine($"Level_{level}: {failures.Count} of {results.Count} seed(s) failed");
        // Results keep seed order and MinBy keeps the first of equals, so a tie goes to the lowest
        // seed. Without failures it gives null.
        if (failures.MinBy(failure => failure.Script.Length) is { } shortest) Console.Error.WriteLine(shortest);
        return failures.Count;
    }

    private static int PlayGame(Profile build, ParallelQuery<int> seeds, float seconds, string? folder)
    {
        int failures = 0;
        // The game travels with its result, because its counters and its save are read after Run
        // has ended.
        var runs = from each in seeds let game = new GameRampage(build, each) select (each, game, game.Run(seconds));
        foreach (var (each, game, failure) in runs)
        {
            Console.WriteLine(Invariant(
                $"seed {each}: {(failure == null ? "ok" : "FAILED")}, {game.SecondsPlayed:0} s, {game.Launches} launch(es), {game.Souls} soul(s)"));
            if (failure == null) continue;
            // The increment happens at each failure, so the given folder goes to the first and
            // later ones get temporary folders. If seeds 3 and 5 fail, 5 does not replace the save
            // of 3.
            string saveFolder = failures++ == 0 && folder != null ? folder : Directory.CreateTempSubdirectory("mishap-").FullName;
            using var save = KeyValueStore.Open(saveFolder, Console.Error.WriteLine);
            save.ReplaceWith(game.SaveAtLaunch);
            Console.Error.WriteLine(failure with { Flags = $"{failure.Flags} --data {saveFolder}" });
        }
        return failures;
    }
}
