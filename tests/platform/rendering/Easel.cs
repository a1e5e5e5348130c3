using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Tests.Rendering;

/// <summary>A small picture to paint on, four units across with the origin in its middle, and a folder for its art.</summary>
internal sealed class Easel : IDisposable
{
    private const int Side = 200, PixelsPerUnit = 50;

    private static readonly Matrix3x2 View = new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Side / 2, Side / 2);

    private readonly SKBitmap bitmap = new(Side, Side);
    private readonly SKCanvas canvas;

    public Easel()
    {
        canvas = new SKCanvas(bitmap);
        Folder.Write("art/palette.yaml", "ink: '#000000'\nred: '#ff0000'\nblue: '#0000ff'");
        Resources = new ResourceLibrary(Folder.Root);
    }

    public TemporaryFolder Folder { get; } = new();
    public ResourceLibrary Resources { get; }
    public Painter Painter { get; } = new();
    public byte[] Pixels => bitmap.Bytes;

    /// <summary>The colour at a point given in units.</summary>
    public SKColor this[float x, float y] => bitmap.GetPixel((int)(Side / 2 + x * PixelsPerUnit), (int)(Side / 2 - y * PixelsPerUnit));

    /// <summary>Writes art/test.svg, with the body on its second line, and reads its sprite "it".</summary>
    public Sprite Sprite(string body)
    {
        Folder.Write("art/test.svg", $"<svg>\n{body}</svg>");
        return Resources.Load<Sprite>("test/it");
    }

    /// <summary>Wipes the picture white and starts a frame, with the easel's own painter or another.</summary>
    public Painter Frame(Painter? painter = null)
    {
        painter ??= Painter;
        canvas.Clear(SKColors.White);
        painter.Begin(canvas, View);
        return painter;
    }

    public void Dispose()
    {
        Painter.Dispose();
        canvas.Dispose();
        bitmap.Dispose();
        Folder.Dispose();
    }
}
