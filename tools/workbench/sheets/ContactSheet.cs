using Mishap.Platform.Rendering;
using SkiaSharp;

namespace Mishap.Workbench;

/// <summary>A grid of captioned pictures, saved as one PNG.</summary>
internal sealed class ContactSheet(int cellWidth, int cellHeight, int columns)
{
    private const int Gap = 8, CaptionHeight = 28;

    private static readonly SKColor Paper = new(0x21, 0x16, 0x38);
    private static readonly TextStyle Caption = new(19, Colour.White);

    private readonly List<(string Caption, Action<SKCanvas> Draw)> cells = [];
    private Painter? painter;

    /// <summary>What lies behind each picture.</summary>
    public Colour Ground { get; init; } = new(0.76f, 0.82f, 0.86f);

    public int Count => cells.Count;

    /// <summary>Adds a cell drawn in its own pixels, from its top left corner. It is drawn when the sheet is saved.</summary>
    public void Add(string caption, Action<SKCanvas> draw) => cells.Add((caption, draw));

    /// <summary>Adds a cell that shows an image, scaled to fit.</summary>
    public void Add(string caption, SKImage image) => Add(caption, canvas =>
    {
        var box = SKRect.Create(cellWidth, cellHeight).AspectFit(new SKSize(image.Width, image.Height));
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    });

    /// <summary>Adds a cell that shows an area of view space (units, y up), centred and as large as fits.</summary>
    public void Add(string caption, Area view, Action<Painter> draw) => Add(caption, canvas =>
    {
        float scale = Math.Min(cellWidth / view.Size.X, cellHeight / view.Size.Y);
        painter!.Begin(canvas, Matrix3x2.CreateTranslation(-view.Centre) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(cellWidth / 2f, cellHeight / 2f));
        draw(painter);
    });

    public void Save(string file)
    {
        using var image = Render();
        PngFile.Write(image, file);
    }

    public SKImage Render()
    {
        int across = Math.Clamp(cells.Count, 1, columns), down = (cells.Count + across - 1) / across;
        int stepX = cellWidth + Gap, stepY = cellHeight + CaptionHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(across * stepX + Gap, down * stepY + Gap));
        using var shared = painter = new Painter();
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        foreach (var (index, cell) in cells.Index())
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(Gap + index % across * stepX, Gap + index / across * stepY));
            shared.Begin(canvas, Matrix3x2.CreateScale(1, -1));
            var strip = new Area(new Vector2(0, -cellHeight - CaptionHeight), new Vector2(cellWidth, -cellHeight));
            shared.DrawText(cell.Caption, Caption, strip, Matrix3x2.Identity);

            int depth = canvas.Save();
            canvas.ClipRect(SKRect.Create(cellWidth, cellHeight));
            canvas.Clear(Ground.ToSkia());
            cell.Draw(canvas);
            canvas.RestoreToCount(depth);
        }

        return surface.Snapshot();
    }
}
