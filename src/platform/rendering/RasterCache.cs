using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>Images of figures, made only once the same one has been wanted for some frames in a row.</summary>
/// <param name="aside">
/// Makes each image on another core while the figure goes on being drawn from its vectors, so that no frame waits for
/// it: a backdrop's first image costs tens of milliseconds at full size.
/// </param>
internal sealed class RasterCache(bool aside = false) : IDisposable
{
    /// <summary>Images being made aside at once, at most: the rest wait for a later frame.</summary>
    private const int MostAside = 4;

    /// <summary>Room for this many images of the whole canvas: a reward panel draws about eight screens of pictures.</summary>
    private const int Screens = 20;

    private const long LeastBudget = 40 << 20;
    private const int LongestSide = 4096, MostPixels = 6 << 20, MostSightings = 4096, BackdropArea = 800 * 800;

    /// <summary>
    /// One thread makes every image aside, in turn: images made on many threads would each leave the memory that they
    /// passed through with that thread, and the game would grow by a hundred megabytes.
    /// </summary>
    private static readonly BlockingCollection<Action> Aside = StartMaking();

    private static readonly SKPaint AsidePaint = new() { IsAntialias = true };

    private readonly RecentCache<Key, Raster> rasters = new(LeastBudget, raster => raster.Image.Dispose());
    private readonly Dictionary<Key, (int First, int Last)> sightings = [];
    private readonly Dictionary<Key, Task<Made?>> making = [];
    private readonly List<Key> finished = [];
    private readonly SKPaint scratch = new() { IsAntialias = true };
    private int frame;

    public long Bytes => rasters.Bytes;

    /// <summary>Starts a frame on a canvas of this many pixels; the budget follows the canvas's size.</summary>
    public void NextFrame(long canvasPixels)
    {
        frame++;
        rasters.Budget = Math.Max(LeastBudget, Screens * 4 * canvasPixels);
        if (sightings.Count > MostSightings) sightings.Clear();

        // An image that is no longer wanted by the time it is ready is kept like any other, and leaves its place free.
        foreach (var (key, underway) in making)
        {
            if (underway.IsCompleted) finished.Add(key);
        }
        foreach (var key in finished) Keep(key, making[key]);
        finished.Clear();
    }

    /// <summary>The figure's image at a scale and a shift of less than a pixel, or null while it is not worth making.</summary>
    public Raster? Find(in Figure figure, Vector2 scale, Vector2 shift, int patience)
    {
        var key = new Key(figure.Shape, figure.Size, scale, shift);
        if (rasters.Find(key) is { } known) return known;
        if (making.TryGetValue(key, out var underway)) return underway.IsCompleted ? Keep(key, underway) : null;

        // A backdrop costs as much to replay once as to keep, so it is kept from its first frame unless it is being scaled.
        bool isNewBackdrop = figure.Bounds.Width * figure.Bounds.Height > BackdropArea
            && FramesWanted(key with { Scale = Vector2.Zero, Shift = Vector2.Zero }) == 0;
        if (FramesWanted(key) < patience && !isNewBackdrop) return null;

        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(shift);
        var box = SKRectI.Ceiling(figure.Bounds.ToArea().Transformed(matrix).ToSkia(), outwards: true);
        if (box.Width is <= 0 or > LongestSide || box.Height is <= 0 or > LongestSide || box.Width * box.Height > MostPixels)
            return null;

        // A clear border keeps the edge soft when the image is turned.
        box.Inflate(1, 1);
        if (!aside)
        {
            var made = Make(figure, matrix, box, scratch);
            return rasters.Add(key, made.Raster, made.Bytes);
        }
        if (making.Count < MostAside) making[key] = MakeAside(figure, matrix, box);
        return null;
    }

    public void Dispose()
    {
        foreach (var underway in making.Values)
        {
            if (underway.Wait(TimeSpan.FromSeconds(5))) underway.Result?.Raster.Image.Dispose();
        }
        making.Clear();
        rasters.Clear();
        scratch.Dispose();
    }

    private static Made Make(in Figure figure, Matrix3x2 matrix, SKRectI box, SKPaint paint)
    {
        var info = new SKImageInfo(box.Width, box.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.SetMatrix((matrix * Matrix3x2.CreateTranslation(-box.Left, -box.Top)).ToSkia());
        figure.Draw(surface.Canvas, paint);
        return new Made(new Raster(surface.Snapshot(), new Vector2(box.Left, box.Top)), info.BytesSize);
    }

    private static Task<Made?> MakeAside(Figure figure, Matrix3x2 matrix, SKRectI box)
    {
        var made = new TaskCompletionSource<Made?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Aside.Add(() =>
        {
            try
            {
                made.SetResult(Make(figure, matrix, box, AsidePaint));
            }
            catch (Exception fault)
            {
                made.SetException(fault);
            }
        });
        return made.Task;
    }

    private static BlockingCollection<Action> StartMaking()
    {
        var jobs = new BlockingCollection<Action>();
        var maker = new Thread(() => Work(jobs)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "images aside" };
        maker.Start();
        return jobs;
    }

    private static void Work(BlockingCollection<Action> jobs)
    {
        foreach (var job in jobs.GetConsumingEnumerable()) job();
    }

    /// <summary>Takes in an image made aside; one that failed is drawn from its vectors as before.</summary>
    private Raster? Keep(Key key, Task<Made?> underway)
    {
        making.Remove(key);
        return underway.IsCompletedSuccessfully && underway.Result is { } made ? rasters.Add(key, made.Raster, made.Bytes) : null;
    }

    /// <summary>Notes that something is wanted in this frame, and gives for how many frames before it in a row it was.</summary>
    private int FramesWanted(Key key)
    {
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(sightings, key, out bool before);
        seen = (before && seen.Last >= frame - 1 ? seen.First : frame, frame);
        return frame - seen.First;
    }

    /// <summary>An image, and where its top left corner lies from the figure's origin, in pixels.</summary>
    public sealed record Raster(SKImage Image, Vector2 Corner);

    private readonly record struct Key(Shape Shape, Vector2 Size, Vector2 Scale, Vector2 Shift);

    private sealed record Made(Raster Raster, long Bytes);
}
