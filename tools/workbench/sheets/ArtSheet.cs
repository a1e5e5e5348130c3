/*
 * Draws the sprites of art files into one contact sheet, each with a cross at its pivot and a
 * caption. Create declares the command and passes its values to Run, which expands the paths
 * through Files, gathers the matching sprites, fits the grid to their number and has Add draw a
 * square cell for each. A DataException from a file or sprite is printed and counted; the sheet is
 * still saved, but the exit code becomes 1.
 */
using System.CommandLine;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Workbench;

/// <summary><c>sheet art</c>: every sprite of some art files, with its pivot and its size in units.</summary>
internal static class ArtSheet
{
    private const int SheetWidth = 1960;
    private const float SmallestView = 1.6f, Margin = 1.1f;

    public static Command Create()
    {
        var paths = new Argument<string[]>("paths") { Description = "Art files or folders.", Arity = ArgumentArity.OneOrMore };
        var only = new Option<string>("--only") { Description = "Only sprites whose names hold one of these, as a,b,c." };
        var columns = new Option<int?>("--columns") { Description = "Cells across; fewer are larger." };
        var output = SheetCommand.Out("art");
        var command = new Command("art", "Shows the sprites of art files.") { paths, only, columns, output };
        command.SetAction(given => Run(
            given.GetRequiredValue(paths), (given.GetValue(only) ?? "").Split(','),
            given.GetValue(columns), given.GetRequiredValue(output)));
        return command;
    }

    private static int Run(string[] paths, string[] only, int? columns, string output)
    {
        var resources = ResourceLibrary.Installed;
        List<Sprite> sprites = [];
        int faults = 0;
        foreach (string file in paths.SelectMany(path => Files(path, resources)))
        {
            // The outer Try covers an atlas that fails to load and the inner one a single sprite,
            // so a bad sprite does not cost the rest of its file.
            Try(() =>
            {
                var atlas = resources.Load<Atlas>(file);
                foreach (string name in atlas.Names.Where(name => only.Any(name.Contains))) Try(() => sprites.Add(atlas.Find(name)!));
            });
        }

        // Twenty sprites give the root of 26, rounded up to 6 columns of 326 pixels; a hundred
        // would give 12 and are held to 9. The lower bound of 1 keeps "--columns 0" from dividing
        // by zero.
        int across = Math.Max(1, columns ?? Math.Clamp((int)Math.Ceiling(Math.Sqrt(sprites.Count * 1.3)), 2, 9));
        var sheet = new ContactSheet(SheetWidth / across, SheetWidth / across, across);
        foreach (var sprite in sprites) Add(sheet, sprite);
        sheet.Save(output);
        Console.WriteLine($"{output}: {sprites.Count} sprites");
        return faults == 0 ? 0 : 1;

        void Try(Action load)
        {
            try
            {
                load();
            }
            catch (DataException fault)
            {
                Console.Error.WriteLine(fault.Message);
                faults++;
            }
        }
    }

    /// <summary>A path may be given as the shell sees it, or as content names it.</summary>
    private static IEnumerable<string> Files(string path, ResourceLibrary resources)
    {
        if (Path.Exists(path)) path = Path.GetRelativePath(resources.Root, Path.GetFullPath(path));
        // A path under which no SVG is listed is returned itself, so Run still tries to load it.
        return resources.Files($"art/{path}", "*.svg").Concat(resources.Files(path, "*.svg")).Distinct().DefaultIfEmpty(path);
    }

    private static void Add(ContactSheet sheet, Sprite sprite)
    {
        // Taking in the origin, where the pivot lies, keeps the cross in view even when the sprite
        // lies wholly to one side.
        var shown = sprite.Bounds.Union(default);
        // A 2 by 3 sprite around its pivot gets a view of 3.3 units. Small ones share the 1.6
        // minimum, so their sizes can be compared.
        float side = Math.Max(SmallestView, Math.Max(shown.Size.X, shown.Size.Y) * Margin);
        string caption = FormattableString.Invariant($"{sprite.Name}  {sprite.Bounds.Size.X:0.0} x {sprite.Bounds.Size.Y:0.0}");
        sheet.Add(caption, Area.Around(shown.Centre, new Vector2(side)), painter =>
        {
            painter.DrawSprite(sprite, Matrix3x2.Identity, Colour.White);
            // The cross is drawn last to lie over the sprite, and scales with the view so that it
            // looks equally large in each cell.
            var pivot = new Colour(1, 0, 0.6f, 0.8f);
            painter.FillArea(Area.Around(default, new Vector2(0.05f, 0.006f) * side), Matrix3x2.Identity, pivot);
            painter.FillArea(Area.Around(default, new Vector2(0.006f, 0.05f) * side), Matrix3x2.Identity, pivot);
        });
    }
}
