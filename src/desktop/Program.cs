using System.CommandLine;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Desktop;

internal static class Program
{
    private static string PlayersFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Mishap");

    private static int Main(string[] args)
    {
        var (profile, data, software) = (CommandLine.ProfileOption(), CommandLine.DataOption(), CommandLine.SoftwareOption());
        var openGl = CommandLine.OpenGlOption();
        var verbose = new Option<bool>("--verbose") { Description = "Prints the whole log, not only what went wrong." };
        var command = new RootCommand("Mishap: accidents will happen.") { profile, data, software, openGl, verbose };
        command.SetAction(given => Play(
            Profile.Load(given.GetRequiredValue(profile)), given.GetValue(data) ?? PlayersFolder,
            (given.GetValue(software), given.GetValue(openGl)), given.GetValue(verbose) ? LogLevel.Info : LogLevel.Warning));
        return CommandLine.Run(command, args);
    }

    private static void Play(Profile profile, string folder, (bool Software, bool OpenGl) drawing, LogLevel least)
    {
        using var store = CommandLine.OpenStore(folder, profile);
        Headroom.Use(ResourceLibrary.Installed);
        var launch = new Launch(profile) { Store = store, Clock = new SystemClock(), Seed = Random.Shared.Next() };
        var engine = launch.Start(starting => starting.Log.Written += (level, message) =>
        {
            if (level >= least) Console.Error.WriteLine(message);
        });

        using var window = new GameWindow(engine, drawing.Software, openGl: drawing.OpenGl);
        while (window.Step()) { }
        engine.Quit();
    }
}
