using System.CommandLine;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;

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
        using var store = OpenStore(folder, profile);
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

    /// <exception cref="SaveInUseException">Another copy has the save; the player has been shown why.</exception>
    private static KeyValueStore OpenStore(string folder, Profile profile)
    {
        try
        {
            return CommandLine.OpenStore(folder, profile);
        }
        catch (SaveInUseException)
        {
            NativeNotice.Show(profile.IsChineseVersion
                ? "游戏已经在运行了。请找到它的窗口继续玩。"
                : "Mishap is already running. Look for its window to play on.");
            throw;
        }
    }
}
