using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using SkiaSharp;

namespace Mishap.Workbench.Playing;

/// <summary>Draws a part of the game's screen without a window.</summary>
public sealed class Photographer : IDisposable
{
    private const int ShotWidth = 810;

    private readonly Painter painter = new();

    /// <summary>Writes the whole screen to a PNG.</summary>
    public static void Shot(Engine engine, string file)
    {
        using var photographer = new Photographer();
        using var image = photographer.Take(engine, new Area(Vector2.Zero, engine.Screen), ShotWidth);
        PngFile.Write(image, file);
    }

    /// <param name="crop">In screen pixels.</param>
    public SKImage Take(Engine engine, Area crop, int width)
    {
        float scale = width / crop.Size.X;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(crop.Size.Y * scale)));
        surface.Canvas.Clear(SKColors.Black);
        painter.Begin(surface.Canvas, Matrix3x2.CreateTranslation(-crop.Min) * Matrix3x2.CreateScale(scale));
        engine.Draw(painter);
        return surface.Snapshot();
    }

    public void Dispose() => painter.Dispose();
}
