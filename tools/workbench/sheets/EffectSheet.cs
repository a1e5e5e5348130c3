/*
 * Draws each chosen effect at six ages and saves the cells as one picture. Run loads the effects
 * and Add queues their cells, which are drawn only in Save. A DataException while loading
 * therefore gives exit code 1 before that picture is written.
 */
using System.CommandLine;
using Mishap.Platform.Effects;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Workbench;

/// <summary><c>sheet effects</c>: each effect at several ages.</summary>
internal static class EffectSheet
{
    private const int Cell = 155, Columns = 12;

    private static readonly float[] Moments = [0.06f, 0.16f, 0.3f, 0.45f, 0.62f, 0.82f];

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "Effects, as name or file#name; all of the library if none." };
        var output = SheetCommand.Out("effects");
        var command = new Command("effects", "Shows effects over time.") { names, output };
        command.SetAction(given => Run(given.GetValue(names) ?? [], given.GetRequiredValue(output)));
        return command;
    }

    private static int Run(string[] names, string output)
    {
        var resources = ResourceLibrary.Installed;
        // Six moments fill half a row of twelve small cells, or a whole row of six double-sized
        // ones when one to four effects are named.
        var sheet = names.Length is > 0 and <= 4 ? new ContactSheet(2 * Cell, 2 * Cell, Columns / 2) : new(Cell, Cell, Columns);
        try
        {
            foreach (string name in names.Length > 0 ? names : resources.Document(Effect.LibraryFile).Require("effects").Entries.Keys)
                Add(sheet, name, resources.Load<Effect>(name));
        }
        catch (DataException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        sheet.Save(output);
        Console.WriteLine(output);
        return 0;
    }

    private static void Add(ContactSheet sheet, string name, Effect effect)
    {
        foreach (float moment in Moments)
        {
            // Looping effects are sampled across three durations: at 2 s, moment 0.3 gives 1.8 s,
            // against 0.6 s for one that does not loop.
            float age = moment * effect.Duration * (effect.Loops ? 3 : 1);
            sheet.Add(FormattableString.Invariant($"{name} {age:0.00}"), effect.Bounds,
                painter => effect.Draw(painter, Matrix3x2.Identity, age, seed: 1));
        }
    }
}
