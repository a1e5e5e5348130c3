/*
 * Hands the command line to a root command whose verbs, such as check and bench, declare their own
 * options and action, and returns the resulting exit code. A verb can be called only once it is
 * listed here.
 */
using System.CommandLine;
using Mishap.Desktop;
using Mishap.Workbench.Authoring;
using Mishap.Workbench.Bench;
using Mishap.Workbench.Checks;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Roaming;

namespace Mishap.Workbench;

internal static class Program
{
    public static int Main(string[] args) => CommandLine.Run(
        new RootCommand("Checks, plays and films Mishap without an editor.")
        {
            new CheckCommand(),
            new PlayCommand(),
            new ScreensCommand(),
            new TourCommand(),
            new MonkeyCommand(),
            new BenchCommand(),
            SheetCommand.Create(),
            new NewLevelCommand(),
            new ColdReadCommand(),
        },
        args);
}
