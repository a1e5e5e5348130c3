/*
 * Draws strips of frames from a skeleton's clips and saves them as one picture. For each clip, Run
 * has PlayTo pose one puppet per frame, fits a single view around them all and queues a cell for
 * each. Cells are drawn only in the final Save, so an unknown clip name ends the run before that
 * picture is written.
 */
using System.CommandLine;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;

namespace Mishap.Workbench;

/// <summary><c>sheet clips</c>: a strip of frames for each clip of a skeleton.</summary>
internal static class ClipSheet
{
    private const int SheetWidth = 1920, MostAcross = 10;
    private const float Margin = 1.08f, Afterwards = 0.3f;

    private static readonly Vector2 Headroom = new(0, 1.2f);
    private static readonly Colour GroundLine = new(0, 0, 0, 0.15f);

    public static Command Create()
    {
        var skeleton = new Argument<string>("skeleton") { Description = "Such as person or Prefab_levels/Level_1#man." };
        var clips = new Argument<string[]>("clips") { Description = "By default, all that it does not inherit." };
        var frames = new Option<int>("--frames") { Description = "Frames for each clip.", DefaultValueFactory = _ => 8 };
        var output = SheetCommand.Out("clips");
        var command = new Command("clips", "Shows the clips of a skeleton.") { skeleton, clips, frames, output };
        command.SetAction(given => SheetCommand.Reporting(() => Run(
            given.GetRequiredValue(skeleton), given.GetValue(clips) ?? [],
            given.GetValue(frames), given.GetRequiredValue(output))));
        return command;
    }

    private static void Run(string skeleton, string[] names, int frames, string output)
    {
        var data = ResourceLibrary.Installed.Load<SkeletonData>(skeleton);
        if (names.Length == 0) names = [.. data.OwnClips.Count > 0 ? data.OwnClips : data.Clips];
        // The floor of two keeps frames - 1 above zero in the step below.
        frames = Math.Max(2, frames);
        // Up to ten frames give each clip one row. Beyond that rows are six wide, so 12 frames
        // take two.
        int across = frames <= MostAcross ? frames : MostAcross / 2 + 1;
        var sheet = new ContactSheet(SheetWidth / across, SheetWidth / across, across);
        foreach (string name in names)
        {
            var clip = data.FindClip(name) ?? throw new DataException("", 0, $"{skeleton} has no clip '{name}'");
            // A loop stops one step short of its end, which would repeat frame 0. Other clips run
            // on 0.3 s: at 1.1 s and 8 frames the step is 1.4 / 7 = 0.2 s.
            float step = clip.Loops ? clip.Length / frames : (clip.Length + Afterwards) / (frames - 1);
            var poses = Enumerable.Range(0, frames).Select(frame => PlayTo(data, clip, frame * step)).ToList();
            var covered = poses.Aggregate(default(Area), (all, puppet) => all.Union(puppet.Bounds));
            // The headroom is added once, however far the extent rises above the bounds.
            if (poses.Any(puppet => puppet.Extent.Max.Y > covered.Max.Y)) covered = covered with { Max = covered.Max + Headroom };
            var view = Area.Around(covered.Centre, covered.Size * Margin);
            foreach (var (frame, puppet) in poses.Index())
            {
                string time = FormattableString.Invariant($"{frame * step:0.00}");
                sheet.Add(frame == 0 ? $"{name} ({clip.Length:0.##} s)" : time, view, painter =>
                {
                    painter.FillArea(Area.Around(Vector2.Zero, new Vector2(100, 0.03f)), Matrix3x2.Identity, GroundLine);
                    puppet.Draw(painter, Matrix3x2.Identity, Colour.White);
                });
            }
        }
        sheet.Save(output);
        Console.WriteLine($"{output}: {names.Length} clips");
    }

    private static Puppet PlayTo(SkeletonData data, Clip clip, float time)
    {
        // Drawing comes later, so each cell needs its own puppet, left in its pose.
        var puppet = new Puppet(data);
        puppet.Play(clip.Name, clip.Loops);
        // Whole engine steps can overshoot the time by part of a step; time 0 takes none.
        for (float played = 0; played < time; played += Engine.StepSeconds) puppet.Advance(Engine.StepSeconds);
        return puppet;
    }
}
