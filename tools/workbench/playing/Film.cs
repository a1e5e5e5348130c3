using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using static System.FormattableString;

namespace Mishap.Workbench.Playing;

/// <summary>A contact sheet of a run at given moments. Only the frames that it keeps are drawn.</summary>
internal sealed class Film : IDisposable
{
    private const int UsualFrames = 20, MostFrames = 120, SheetWidth = 1900, WidestFrame = 900;

    private readonly Photographer photographer = new();
    private readonly Queue<double> moments;
    private readonly ContactSheet sheet;
    private readonly Area crop;
    private readonly int width;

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
        bool due = false;
        while (moments.TryPeek(out double next) && next < engine.Time + Engine.StepSeconds / 2) due = moments.TryDequeue(out _);
        if (due) sheet.Add(Invariant($"{engine.Time:0.00} s"), photographer.Take(engine, crop, width, marksPointer: true));
    }

    public void Save(string file) => sheet.Save(file);

    public void Dispose() => photographer.Dispose();
}
