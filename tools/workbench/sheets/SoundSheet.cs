/*
 * Measures and pictures audio clips, then saves them as one captioned sheet. Run expands each name
 * through Clips, and Draw sets the grid and has Study make a caption and picture for each clip.
 * Unlike a cell with a drawing callback, each picture is finished before it is added, at exactly
 * the cell's size.
 */
using System.CommandLine;
using Mishap.Platform.Audio;
using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Workbench;

/// <summary><c>sheet sounds</c>: the waveform and spectrogram of clips, with their length, peak and loudness.</summary>
internal static class SoundSheet
{
    private const int SheetWidth = 1960;

    public static Command Create()
    {
        var names = new Argument<string[]>("names")
        {
            Description = "Shared clips, files of the sounds folder (voices), or a level's folder. All shared clips if none.",
        };
        var output = SheetCommand.Out("sounds");
        var command = new Command("sounds", "Shows waveforms and spectrograms, with peak and loudness in dBFS.") { names, output };
        command.SetAction(given => Run(given.GetValue(names) ?? [], given.GetRequiredValue(output)));
        return command;
    }

    private static int Run(string[] names, string output)
    {
        try
        {
            var resources = ResourceLibrary.Installed;
            var wanted = names.Length > 0 ? names : SoundBank.Of(resources).Names;
            Draw([.. wanted.SelectMany(name => Clips(name, resources))], output);
            return 0;
        }
        catch (DataException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>
    /// A document under sounds/ is tried first, then one by the bare name, and only then a single
    /// clip. A document yields one clip per key under "sounds", read with the file and line of its
    /// entry.
    /// </summary>
    private static IEnumerable<AudioClip> Clips(string name, ResourceLibrary resources) =>
        (resources.FindDocument($"sounds/{name}") ?? resources.FindDocument(name)) is { } file
            ? resources.Document(file).Require("sounds").Entries
                .Select(entry => AudioClip.Read(DataNode.Scalar(entry.Key, file, entry.Value.Line), resources))
            : [resources.Load<AudioClip>(name)];

    private static void Draw(AudioClip[] clips, string output)
    {
        // 20 clips give 4 across, in cells of 490 by 294. The cap of 420 takes hold at one or two
        // across.
        int across = Math.Clamp((int)Math.Sqrt(clips.Length * 0.8), 1, 7), width = SheetWidth / across;
        int height = Math.Clamp(width * 6 / 10, 150, 420);
        var sheet = new ContactSheet(width, height, across);
        // Clips are studied in parallel, but AsOrdered keeps their order, and this loop alone
        // touches the sheet, whose list is not made for concurrent adds.
        foreach (var (caption, picture) in clips.AsParallel().AsOrdered().Select(clip => Study(clip, width, height)))
        {
            Console.WriteLine(caption);
            sheet.Add(caption, picture);
        }
        sheet.Save(output);
        Console.WriteLine($"{output}: {clips.Length} clips (length, peak, loudness)");
    }

    private static (string Caption, SKImage Picture) Study(AudioClip clip, int width, int height)
    {
        // Dividing by 32767 puts the highest 16-bit sample at exactly 1, the full scale that the
        // decibel figures refer to.
        float[] samples = Array.ConvertAll(clip.Render(), sample => (float)sample / short.MaxValue);
        float peak = Mastering.Decibels(samples.Max(Math.Abs)), loudness = Mastering.Loudness(samples);
        return (FormattableString.Invariant($"{clip.Name} {clip.Length:0.00}s {peak:0.0} {loudness:0}"),
            SoundPicture.Draw(samples, width, height));
    }
}
