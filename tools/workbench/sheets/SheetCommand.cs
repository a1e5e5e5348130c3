using System.CommandLine;

namespace Mishap.Workbench;

/// <summary>The <c>sheet</c> verb: one subcommand for each part of the kit.</summary>
internal static class SheetCommand
{
    public static Command Create() => new("sheet", "Draws contact sheets of the kit.")
    {
        ArtSheet.Create(),
        EffectSheet.Create(),
        SoundSheet.Create(),
    };

    /// <summary>The option that names a sheet's picture.</summary>
    public static Option<string> Out(string name) =>
        new("--out") { Description = "The PNG to write.", DefaultValueFactory = _ => $"out/{name}.png" };
}
