/*
 * Draws one still figure for each skin, pose or face of a skeleton. The three commands share
 * Create, which lists the names, builds a puppet for each and hands them to Save for layout and
 * drawing. No puppet is advanced, so each is shown as constructed.
 */
using System.CommandLine;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Skeletons;

namespace Mishap.Workbench;

/// <summary><c>sheet looks</c>, <c>poses</c> and <c>faces</c>: a skeleton standing still in each of them.</summary>
internal static class LookSheet
{
    private const int SheetWidth = 1920;
    private const float Margin = 1.08f;

    public static Command Looks() => Create("looks", "examples/cast", data => data.Skins);

    public static Command Poses() => Create("poses", "person", data => data.Poses);

    public static Command Faces() => Create("faces", "person", data => data.Faces);

    private static Command Create(string kind, string usual, Func<SkeletonData, IEnumerable<string>> list)
    {
        var skeleton = new Argument<string>("skeleton") { DefaultValueFactory = _ => usual };
        var output = SheetCommand.Out(kind);
        var command = new Command(kind, $"Shows the {kind} of a skeleton.") { skeleton, output };
        command.SetAction(given => SheetCommand.Reporting(() =>
        {
            var resources = ResourceLibrary.Installed;
            string rig = given.GetRequiredValue(skeleton), file = given.GetRequiredValue(output);
            var data = resources.Load<SkeletonData>(rig);
            // The kind also picks the branch, so "looks" must match the name passed by Looks.
            // Poses and faces go through a small inline rig: pose sit of person reads as {rig:
            // 'person', rest: sit}.
            Save(file, [.. list(data).Select(name => (name, new Puppet(kind == "looks"
                ? data.FindSkin(name)!
                : SkeletonData.Read(Yaml.Parse($"{{rig: '{rig}', rest: {name}}}"), resources))))]);
        }));
        return command;
    }

    private static void Save(string file, List<(string Name, Puppet Puppet)> figures)
    {
        // About twice as many columns as rows: 18 figures give 6 across, in cells of 320 by 400.
        int across = Math.Clamp((int)Math.Ceiling(Math.Sqrt(figures.Count * 2)), 2, 10);
        var sheet = new ContactSheet(SheetWidth / across, SheetWidth / across * 5 / 4, across);
        foreach (var (name, puppet) in figures)
        {
            // Each figure gets its own view, so sizes cannot be compared between cells.
            var covered = puppet.Bounds.Union(default);
            var view = Area.Around(covered.Centre, covered.Size * Margin);
            sheet.Add(name, view, painter => puppet.Draw(painter, Matrix3x2.Identity, Colour.White));
        }
        sheet.Save(file);
        Console.WriteLine($"{file}: {figures.Count} figures");
    }
}
