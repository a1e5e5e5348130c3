/*
 * Turns the command line of the play verb into a PlayRequest and hands it to PlayRun, whose result
 * becomes the exit code. The option fields are both registered on the command and used as keys to
 * look up the parsed values. When the verb is invoked, Misuse first checks how the options
 * combine, without opening a file; Read then loads the profile, take or script that they name. A
 * combination that Misuse rejects never reaches Read, so no game is started for it.
 */
using System.CommandLine;
using Mishap.Desktop;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Playing;

/// <summary>The <c>play</c> verb's command line.</summary>
internal sealed class PlayCommand : Command
{
    private readonly Option<string> profile = CommandLine.ProfileOption(), data = CommandLine.DataOption();
    private readonly Option<int?> level = new("--level") { Description = "Starts the level scene on this template." };
    /// <summary>
    /// Stays null when absent, so that Misuse can tell a forgotten slot from an explicit 0; Read
    /// later turns the null into slot 0.
    /// </summary>
    private readonly Option<int?> slot = new("--slot") { Description = "The slot, 0 to 2, that the camera slides to for it." };
    private readonly Option<bool> buttons = new("--buttons") { Description = "Starts once hint and skip are on offer." };
    private readonly Option<string> take = new("--take") { Description = "A take of the level or, without one, of the profile." };
    private readonly Option<string> script = new("--script") { Description = "A file of steps; - reads them from the input." };
    /// <summary>
    /// Not nullable: without the option the seed is 0, so plain runs all share the same dice.
    /// </summary>
    private readonly Option<int> seed = new("--seed") { Description = "Decides every throw of the dice." };
    private readonly Option<string> trace = new("--trace") { Description = "Writes the events, one JSON object a line." };
    private readonly Option<string> film = new("--film") { Description = "Writes a PNG of time-stamped frames." };
    private readonly Option<double?> from = new("--from") { Description = "The film's first frame, in game seconds." };
    private readonly Option<double?> to = new("--to") { Description = "The film's last frame; the game runs at least this long." };
    private readonly Option<double?> every = new("--every") { Description = "Seconds between the film's frames." };
    private readonly Option<bool> full = new("--full") { Description = "Films the whole screen, not only the level's stage." };
    private readonly Option<bool> first = new("--first") { Description = "Puts the film's first frame, whole and at window size, beside it." };
    private readonly Option<bool> window = new("--window") { Description = "Shows the run; without a script, play it by hand." };
    private readonly Option<bool> software = CommandLine.SoftwareOption();

    public PlayCommand() : base("play", "Runs the real game, without a window unless asked.")
    {
        // An option has to be in this list to be accepted on the command line; declaring the field
        // is not enough.
        Option[] all = [level, slot, buttons, take, script, profile, data, seed, trace, film, from, to, every, full, first, window, software];
        foreach (var option in all) Add(option);
        SetAction(given => Misuse(given) is { } problem
            ? CommandLine.Refuse(problem, CommandLine.Misuse)
            : new PlayRun(Read(given)).Run());
    }

    /// <summary>
    /// Reading from the input goes on until it is closed, so no step plays before then. For a file,
    /// its path goes along to the parser, and ScriptPlayer puts the script's file name in front of
    /// a failing step.
    /// </summary>
    private static Script ReadScript(string file) =>
        file == "-" ? Script.Parse(Console.In.ReadToEnd()) : Script.Parse(File.ReadAllText(file), file);

    /// <summary>
    /// Returns the message for the first rule broken, or null if none is. An absent number is null
    /// and a comparison with null is false, so --every and --to are judged only when given. Without
    /// --from, --to is held against 0: from 5 to 5 passes, from 5 to 4 is refused.
    /// </summary>
    private string? Misuse(ParseResult given) =>
        given.GetValue(take) != null && given.GetValue(script) != null ? "Give --take or --script, not both."
        : given.GetValue(slot) != null && given.GetValue(level) == null ? "--slot needs --level."
        : given.GetValue(slot) is < 0 or >= LevelArrival.Slots ? "--slot is 0, 1 or 2."
        : given.GetValue(every) <= 0 ? "--every must be more than 0."
        : given.GetValue(first) && given.GetValue(film) == null ? "--first needs --film."
        : given.GetValue(to) < (given.GetValue(from) ?? 0) ? "--to lies before the film's start."
        : null;

    private PlayRequest Read(ParseResult given)
    {
        var resources = ResourceLibrary.Installed;
        var build = Profile.Load(given.GetRequiredValue(profile));
        int? number = given.GetValue(level);
        // Checked here so that an unknown template fails with its folder's name before a session
        // exists.
        if (number != null && resources.FindDocument(LevelCatalogue.Folder(number.Value)) == null)
            throw new DataException(LevelCatalogue.Folder(number.Value), 0, "there is no such level");

        // The same take name can mean different things: with --level it is looked up in that
        // level's file, otherwise in the file of the loaded profile.
        string takes = number != null ? Take.FileOfLevel(number.Value) : Take.FileOfProfile(build.Name);
        return new PlayRequest(build)
        {
            DataFolder = given.GetValue(data),
            Seed = given.GetValue(seed),
            Level = number,
            Slot = given.GetValue(slot) ?? 0,
            WithButtons = given.GetValue(buttons),
            Take = given.GetValue(take) is { } name ? Take.Named(resources, takes, name) : null,
            Script = given.GetValue(script) is { } file ? ReadScript(file) : null,
            TraceFile = given.GetValue(trace),
            FilmFile = given.GetValue(film),
            From = given.GetValue(from),
            To = given.GetValue(to),
            Every = given.GetValue(every),
            FullScreen = given.GetValue(full),
            FirstFrame = given.GetValue(first),
            InWindow = given.GetValue(window),
            Software = given.GetValue(software),
        };
    }
}
