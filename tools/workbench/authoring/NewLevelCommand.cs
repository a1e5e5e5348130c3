/*
 * Turns a level number and two optional titles into the files of a new level. The parsed values go
 * to Run, which works out the content and script folders, asks a LevelScaffold what stands in the
 * way, and lets it write only if nothing does. Success prints the written paths and a command that
 * plays the level.
 */
using System.CommandLine;
using Mishap.Desktop;
using Mishap.Platform.Resources;

namespace Mishap.Workbench.Authoring;

/// <summary>The <c>new-level</c> verb.</summary>
internal sealed class NewLevelCommand : Command
{
    private readonly Argument<int> number = new("number") { Description = "The level's number, which decides its family." };
    private readonly Option<string> title = new("--title") { Description = "Its English title." };
    private readonly Option<string> chinese = new("--chinese") { Description = "Its Chinese title." };

    public NewLevelCommand() : base("new-level", "Writes a level that plays, with its script, data, art, takes and table rows.")
    {
        Add(number);
        Add(title);
        Add(chinese);
        SetAction(given => Run(given.GetValue(number), given.GetValue(title), given.GetValue(chinese)));
    }

    private static int Run(int number, string? english, string? chinese)
    {
        string resources = ResourceLibrary.Installed.Root;
        // The scripts are sought beside the content folder: with content at /a/resources, they
        // belong in /a/src/game/levels.
        string levels = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(resources))!, "src", "game", "levels");
        var scaffold = new LevelScaffold(resources, levels, number, english, chinese);
        // Lists all the obstacles in one go, whereas Write would throw with the first alone.
        if (scaffold.Obstacles().ToList() is [_, ..] obstacles)
            return CommandLine.Refuse(string.Join(Environment.NewLine, obstacles), CommandLine.Failure);

        foreach (string path in scaffold.Write()) Console.WriteLine(Path.GetRelativePath(Environment.CurrentDirectory, path));
        Console.WriteLine($"{LevelCatalogue.ScriptName(number)} plays from the first frame to the soul. To see it:");
        Console.WriteLine($"  ./workbench play --level {number} --take win --film out/win.png");
        return 0;
    }
}
