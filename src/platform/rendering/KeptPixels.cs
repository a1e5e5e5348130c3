using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>Pixels kept from frame to frame, with a canvas that draws on them and an image that shows them.</summary>
internal sealed class KeptPixels : IDisposable
{
    private readonly SKBitmap pixels;

    public KeptPixels(int width, int height)
    {
        pixels = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Canvas = new SKCanvas(pixels);
        Image = SKImage.FromPixels(pixels.PeekPixels());
    }

    public int Width => pixels.Width;

    public int Height => pixels.Height;

    public SKCanvas Canvas { get; }

    /// <summary>Shows the pixels as they are when it is drawn.</summary>
    public SKImage Image { get; }

    public void Dispose()
    {
        Image.Dispose();
        Canvas.Dispose();
        pixels.Dispose();
    }
}
