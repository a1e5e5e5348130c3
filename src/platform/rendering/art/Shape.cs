using SkiaSharp;

namespace Mishap.Platform.Rendering;

/// <summary>Immutable vector art in art pixels, y down, with every transform and stroke already worked into its paths.</summary>
internal abstract class Shape
{
    public const float PixelsPerUnit = 100;

    public static readonly Matrix3x2 ToUnits = Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit);

    public SKRect Bounds { get; protected init; }

    /// <summary>What a replay costs, counted in plain filled paths.</summary>
    public int Weight { get; protected init; }

    public abstract void Draw(SKCanvas canvas, SKPaint scratch);

    /// <summary>All that the shape covers, as one path.</summary>
    public abstract SKPath Silhouette();
}
