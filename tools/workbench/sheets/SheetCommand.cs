using System.CommandLine;
using Mishap.Platform.Resources;

namespace Mishap.Workbench;

/// <summary>The <c>sheet</c> verb: one subcommand for each part of the kit.</summary>
internal static class SheetCommand
{
    public static Command Create() => new("sheet", "Draws contact sheets of the kit.")
    {
        ArtSheet.Create(),
        ClipSheet.Create(),
        LookSheet.Looks(),
        LookSheet.Poses(),
        LookSheet.Faces(),
        EffectSheet.Create(),
        SoundSheet.Create(),
    };

    /// <summary>The option that names a sheet's picture.</summary>
    public static Option<string> Out(string name) =>
        new("--out") { Description = "The PNG to write.", DefaultValueFactory = _ => $"out/{name}.png" };

    /// <summary>Draws a sheet, turning a fault in the content into one line and an exit code.</summary>
    public static int Reporting(Action draw)
    {
        try
        {
            draw();
            return 0;
        }
        catch (DataException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
