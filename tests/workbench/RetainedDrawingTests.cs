using Mishap.Desktop;
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Scripts;
using SkiaSharp;

namespace Mishap.Tests.Workbench;

/// <summary>Drawing only what changed must leave the same picture as drawing all of it.</summary>
public sealed class RetainedDrawingTests : IDisposable
{
    private const int Width = 270, Height = 480, Every = 5;

    private readonly SKBitmap kept = new(Width, Height), whole = new(Width, Height);
    private readonly SKCanvas onKept, onWhole;
    // From vectors alone: a figure drawn from a cached image lies up to half a pixel from its vectors.
    private readonly Painter retaining = new(keepsImages: false), plain = new(keepsImages: false);

    public RetainedDrawingTests() => (onKept, onWhole) = (new SKCanvas(kept), new SKCanvas(whole));

    public void Dispose()
    {
        foreach (var disposable in (IDisposable[])[onKept, onWhole, kept, whole, retaining, plain]) disposable.Dispose();
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(16, 0)]
    [InlineData(41, 2)]

    public void ALevelAndItsPanelsLookAsIfDrawnWhole(int level, int slot)
    {
        var session = new Session(LevelArrival.Prepare(new Launch()));
        var compared = CompareEveryFewFrames(session);

        session.ArriveAt(level, slot);
        session.Play(Take.Named(session.Engine.Resources, Take.FileOfLevel(level), Take.Win));
        session.Wait(9);

        compared.Check();
        Assert.True(compared.Frames > 100);
    }

    /// <summary>
    /// The menu's room drifts all the time and is kept as one picture, laid down at whole pixels: drawn whole with the
    /// room at that whole pixel, it must look the same, and never stale.
    /// </summary>
    [Fact]
    public void TheMenuWhoseRoomDriftsLooksAsIfDrawnWhole()
    {
        var session = new Session(new Launch(new Profile { Scene = SceneNames.MainScene }));
        var engine = session.Engine;
        var compared = CompareEveryFewFrames(session, drawWhole: () =>
        {
            var room = Kept(engine.Root).Single();
            var drifted = room.Position;
            room.Position = AtWholePixel(engine, room.Position, Width / engine.Screen.X);
            engine.Draw(plain);
            room.Position = drifted;
        });

        session.Wait(6);
        session.Play("tap shop");
        session.Wait(3);

        compared.Check();
    }

    /// <summary>Draws every frame retained, and every few frames also whole, and notes where the two differ.</summary>
    private Comparison CompareEveryFewFrames(Session session, Action? drawWhole = null)
    {
        var engine = session.Engine;
        var scale = Matrix3x2.CreateScale(Width / engine.Screen.X);
        var comparison = new Comparison();
        session.MakeStep = () =>
        {
            retaining.Begin(onKept, scale, retains: engine.Frame > 0, GameWindow.Backdrop);
            engine.Step(retaining);
            if (retaining.Changed != null) comparison.Partial++;
            if (engine.Frame % Every != 0) return;

            onWhole.Clear(GameWindow.Backdrop);
            plain.Begin(onWhole, scale);
            (drawWhole ?? (() => engine.Draw(plain)))();
            comparison.Frames++;
            if (Differing(kept, whole) is > 0.004 and var share) comparison.Faults.Add($"{share:P1} differ at {engine.Time:0.00} s");
        };
        return comparison;
    }

    private sealed class Comparison
    {
        public int Frames { get; set; }

        public int Partial { get; set; }

        public List<string> Faults { get; } = [];

        public void Check()
        {
            Assert.Empty(Faults);
            Assert.True(Partial > Frames * Every / 2, "most frames should draw only what changed");
        }
    }

    private static IEnumerable<SceneObject> Kept(SceneObject top) =>
        (top.Get<CachedLayer>() is { IsLive: true } ? [top] : Enumerable.Empty<SceneObject>())
        .Concat(top.Children.Where(child => child.Active).SelectMany(Kept));

    /// <summary>The point moved to the nearest whole pixel of a canvas of this many pixels to a screen pixel.</summary>
    private static Vector3 AtWholePixel(Engine engine, Vector3 point, float pixelsPerScreenPixel)
    {
        var camera = engine.Shared.Find<Camera>()!;
        var pixel = camera.WorldToScreen(point) * pixelsPerScreenPixel;
        var whole = camera.ScreenToWorld(Vector2.Round(pixel) / pixelsPerScreenPixel);
        return whole with { Z = point.Z };
    }

    /// <summary>
    /// The share of blocks of 3 x 3 pixels that differ in their mean colour: a figure drawn from a cached image differs
    /// from its vectors only along its edges, and a stale one differs in a mass.
    /// </summary>
    private static double Differing(SKBitmap a, SKBitmap b)
    {
        const int Block = 3;
        ReadOnlySpan<byte> one = a.GetPixelSpan(), other = b.GetPixelSpan();
        int differing = 0, blocks = 0;
        Span<int> sum = stackalloc int[3];
        for (int top = 0; top + Block <= a.Height; top += Block)
        {
            for (int left = 0; left + Block <= a.Width; left += Block, blocks++)
            {
                sum.Clear();
                for (int y = top; y < top + Block; y++)
                {
                    for (int x = left; x < left + Block; x++)
                    {
                        int at = (y * a.Width + x) * 4;
                        for (int channel = 0; channel < 3; channel++) sum[channel] += one[at + channel] - other[at + channel];
                    }
                }
                if (Math.Max(Math.Abs(sum[0]), Math.Max(Math.Abs(sum[1]), Math.Abs(sum[2]))) > 24 * Block * Block) differing++;
            }
        }
        return differing / (double)blocks;
    }
}
