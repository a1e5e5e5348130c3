using System.CommandLine;

namespace Mishap.Workbench;

internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Checks, plays and films Mishap without an editor.")
    {
        SheetCommand.Create(),
    }.Parse(args).Invoke();
}
