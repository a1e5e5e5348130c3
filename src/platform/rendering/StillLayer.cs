using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>
/// All that lies behind a see-through cover, kept as one picture. Whatever moves in front of the cover is laid over a
/// copy of it, so the scene behind is drawn again only where it changes itself: under a reward panel, a few figures of a
/// finished level rather than everything that its turning rays pass over.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly RetainedFrame memory = new();
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private KeptPixels? picture;

    /// <summary>Where the picture changed in the last <see cref="Begin"/>: null for all of it.</summary>
    public IReadOnlyList<SKRectI>? Changed => memory.Changed;

    /// <summary>Readies the picture for the screen's canvas, and gives the canvas to draw what lies behind the cover on.</summary>
    public RetainedFrame Begin(SKCanvas screen, SKColor background, out SKCanvas onto)
    {
        var clip = screen.DeviceClipBounds;
        bool fits = picture != null && picture.Width >= clip.Right && picture.Height >= clip.Bottom;
        if (!fits)
        {
            Release();
            picture = new KeptPixels(clip.Right, clip.Bottom);
        }
        var canvas = picture!.Canvas;
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ClipRect(clip);
        canvas.SetMatrix(screen.TotalMatrix);
        memory.Begin(canvas, fits, background);
        onto = canvas;
        return memory;
    }

    /// <summary>Lays the picture on the screen wherever the screen's frame draws.</summary>
    public void Show(SKCanvas screen)
    {
        int depth = screen.Save();
        screen.ResetMatrix();
        screen.DrawImage(picture!.Image, 0, 0, SKSamplingOptions.Default, copying);
        screen.RestoreToCount(depth);
    }

    /// <summary>Lets the memory go while no cover is shown.</summary>
    public void Release()
    {
        picture?.Dispose();
        picture = null;
    }

    public void Dispose()
    {
        Release();
        copying.Dispose();
    }
}
