using System.CommandLine;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Platform.Storage;

namespace Mishap.Desktop;

/// <summary>What the game's and the workbench's command lines have in common.</summary>
public static class CommandLine
{
    public const int Failure = 1, Misuse = 2;

    public static Option<string> ProfileOption() => new("--profile")
    {
        Description = "The build to run: a file of resources/profiles.",
        HelpName = "NAME",
        DefaultValueFactory = _ => Profile.DefaultName,
    };

    public static Option<string> DataOption() => new("--data") { Description = "The folder that holds the save.", HelpName = "DIR" };

    public static Option<bool> SoftwareOption() => new("--software") { Description = "Draws the window without OpenGL." };

    public static Option<bool> OpenGlOption() => new("--opengl")
    {
        Description = "Draws with OpenGL even where its driver draws on the processor, which is slower than --software.",
    };

    /// <summary>Runs a command. Whatever the user can put right is told in one line, not as a stack trace.</summary>
    public static int Run(Command command, string[] args)
    {
        var given = command.Parse(args);
        if (given.Errors is [var error, ..]) return Refuse($"{error.Message} Try --help.", Misuse);
        try
        {
            return given.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception fault) when (
            fault is DataException or DesktopException or SaveInUseException or IOException or UnauthorizedAccessException)
        {
            return Refuse(fault.Message, Failure);
        }
    }

    public static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine(reason);
        return exitCode;
    }

    /// <summary>The save in a folder; a throw-away store without a folder, or for a profile that must not touch a save.</summary>
    public static KeyValueStore OpenStore(string? folder, Profile profile) =>
        folder == "" ? throw new DesktopException("--data needs a folder.")
        : folder == null || profile.ThrowAwayStore ? KeyValueStore.InMemory()
        : KeyValueStore.Open(folder, Console.Error.WriteLine);
}
