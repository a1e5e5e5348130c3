using Mishap.Desktop;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using SkiaSharp;

namespace Mishap.Workbench.Playing;

/// <summary>Draws a part of the game's screen without a window.</summary>
public sealed class Photographer : IDisposable
{
    private const int ShotWidth = 810;
    private const float MarkRadius = 16, RingRadius = 34;

    private static readonly Colour Mark = new(1, 0, 0.6f, 0.8f);

    private readonly Painter painter = new();

    /// <summary>Writes the whole screen to a PNG.</summary>
    public static void Shot(Engine engine, string file)
    {
        using var photographer = new Photographer();
        using var image = photographer.Take(engine, new Area(Vector2.Zero, engine.Screen), ShotWidth);
        PngFile.Write(image, file);
    }

    /// <param name="crop">In screen pixels.</param>
    /// <param name="marksPointer">Whether a dot shows where the pointer is being held down.</param>
    /// <param name="presses">Screen pixels where the pointer went down since the frame before, each shown by a ring.</param>
    public SKImage Take(Engine engine, Area crop, int width, bool marksPointer = false, IReadOnlyList<Vector2>? presses = null)
    {
        float scale = width / crop.Size.X;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(crop.Size.Y * scale)));
        surface.Canvas.Clear(GameWindow.Backdrop);
        painter.Begin(surface.Canvas, Matrix3x2.CreateTranslation(-crop.Min) * Matrix3x2.CreateScale(scale));
        engine.Draw(painter);
        if (marksPointer && engine.Pointer.IsHeld)
            painter.FillArea(Area.Around(engine.Pointer.Position, new Vector2(2 * MarkRadius)), Matrix3x2.Identity, Mark, MarkRadius);
        foreach (var press in presses ?? [])
        {
            painter.PushClip(Area.Around(press, new Vector2(RingRadius)), Matrix3x2.Identity, RingRadius / 2, outside: true);
            painter.FillArea(Area.Around(press, new Vector2(2 * RingRadius)), Matrix3x2.Identity, Mark, RingRadius);
            painter.Pop();
        }
        return surface.Snapshot();
    }

    public void Dispose() => painter.Dispose();
}
