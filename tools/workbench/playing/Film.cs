using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using SkiaSharp;
using static System.FormattableString;

namespace Mishap.Workbench.Playing;

/// <summary>
/// A contact sheet of a run at given moments. Only the frames that it keeps are drawn. Each press of the pointer since
/// the frame before is marked on a frame, so that a tap too short to be caught still shows.
/// </summary>
internal sealed class Film : IDisposable
{
    private const int UsualFrames = 20, MostFrames = 120, SheetWidth = 1900, WidestFrame = 900, Gap = 8;

    /// <summary>The width of a window that is about 960 pixels high, as the game opens on a small desktop.</summary>
    private const int WindowWidth = 540;

    private static readonly SKColor Paper = new(0x21, 0x16, 0x38);

    private readonly Photographer photographer = new();
    private readonly Queue<double> moments;
    private readonly ContactSheet sheet;
    private readonly List<Vector2> presses = [];
    private readonly Area crop;
    private readonly int width;
    private SKImage? firstFrame;

    /// <param name="moments">Game seconds, rising.</param>
    /// <param name="crop">In screen pixels.</param>
    public Film(IReadOnlyList<double> moments, Area crop)
    {
        (this.moments, this.crop) = (new Queue<double>(moments), crop);
        // About as wide as high, which is what survives being scaled to fit a viewer.
        int columns = Math.Clamp((int)Math.Ceiling(Math.Sqrt(moments.Count * crop.Size.Y / crop.Size.X)), 1, moments.Count);
        width = Math.Min(WidestFrame, SheetWidth / columns);
        sheet = new ContactSheet(width, (int)MathF.Round(width * crop.Size.Y / crop.Size.X), columns);
    }

    public int Frames => sheet.Count;

    public bool IsComplete => moments.Count == 0;

    /// <summary>Whether the first frame is also kept whole, at the size of a window, to stand beside the sheet.</summary>
    public bool ShowsFirstFrame { get; init; }

    /// <exception cref="DataException">That would be more frames than a sheet can show.</exception>
    public static IReadOnlyList<double> Moments(double from, double to, double? every)
    {
        double span = Math.Max(0, to - from), gap = Math.Max(Engine.StepSeconds, every ?? span / (UsualFrames - 1));
        double count = Math.Floor(span / gap + 0.001) + 1;
        if (count > MostFrames)
            throw new DataException("", 0, $"A film holds {MostFrames} frames, not {count}: narrow it with --from and --to.");
        return [.. Enumerable.Range(0, (int)count).Select(index => from + index * gap)];
    }

    /// <summary>Keeps the present frame if it is the nearest to the next moment.</summary>
    public void Watch(Engine engine)
    {
        if (engine.Pointer.WentDown) presses.Add(engine.Pointer.Position);
        bool due = false;
        while (moments.TryPeek(out double next) && next < engine.Time + Engine.StepSeconds / 2) due = moments.TryDequeue(out _);
        if (!due) return;

        if (ShowsFirstFrame && firstFrame == null)
            firstFrame = photographer.Take(engine, new Area(Vector2.Zero, engine.Screen), WindowWidth);
        sheet.Add(Invariant($"{engine.Time:0.00} s"), photographer.Take(engine, crop, width, marksPointer: true, presses));
        presses.Clear();
    }

    /// <summary>Writes the sheet, with the first frame at window size on its left if it was kept, or else in a file of its own.</summary>
    public void Save(string file, string? firstFrameFile = null)
    {
        using var frames = sheet.Render();
        if (firstFrame != null && firstFrameFile != null) PngFile.Write(firstFrame, firstFrameFile);
        if (firstFrame == null || firstFrameFile != null)
        {
            PngFile.Write(frames, file);
            return;
        }
        using var surface = SKSurface.Create(new SKImageInfo(
            firstFrame.Width + frames.Width + Gap, Math.Max(firstFrame.Height + 2 * Gap, frames.Height)));
        surface.Canvas.Clear(Paper);
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        surface.Canvas.DrawImage(firstFrame, SKRect.Create(Gap, Gap, firstFrame.Width, firstFrame.Height), sampling);
        surface.Canvas.DrawImage(frames, SKRect.Create(firstFrame.Width + Gap, 0, frames.Width, frames.Height), sampling);
        using var whole = surface.Snapshot();
        PngFile.Write(whole, file);
    }

    public void Dispose()
    {
        photographer.Dispose();
        firstFrame?.Dispose();
    }
}
