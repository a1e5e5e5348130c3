using System.CommandLine;
using Mishap.Desktop;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Playing;

/// <summary>
/// The <c>cold-read</c> verb: for each level, what a stranger is shown to judge it by, its first frame whole at window
/// size and the film of its <c>win</c> take to the gathered soul, as <c>N-first.png</c> and <c>N-win.png</c>.
/// </summary>
internal sealed class ColdReadCommand : Command
{
    private readonly Argument<int[]> levels = new("levels") { Description = "The templates to render.", Arity = ArgumentArity.OneOrMore };
    private readonly Option<string> folder = new("--out") { Description = "Where the pictures go.", DefaultValueFactory = _ => "out/cold" };
    private readonly Option<string> profile = CommandLine.ProfileOption();
    private readonly Option<int> seed = new("--seed") { Description = "Decides every throw of the dice." };

    public ColdReadCommand() : base("cold-read", "Renders the first frame and the win film of levels, for a cold read.")
    {
        Add(levels);
        foreach (var option in (Option[])[folder, profile, seed]) Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var build = Profile.Load(given.GetRequiredValue(profile));
        var resources = ResourceLibrary.Installed;
        string into = given.GetRequiredValue(folder);
        int failures = 0;
        foreach (int level in given.GetRequiredValue(levels))
        {
            Console.WriteLine($"Level_{level}");
            var request = new PlayRequest(build)
            {
                Level = level,
                Seed = given.GetValue(seed),
                Take = Take.Named(resources, Take.FileOfLevel(level), Take.Win),
                FilmFile = Path.Combine(into, $"{level}-win.png"),
                FirstFrameFile = Path.Combine(into, $"{level}-first.png"),
            };
            if (new PlayRun(request).Run() != 0) failures++;
        }
        return failures == 0 ? 0 : CommandLine.Failure;
    }
}
