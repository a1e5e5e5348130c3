using SkiaSharp;

namespace Mishap.Desktop;

/// <summary>A way of getting a canvas's pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>A canvas over the whole window at its present size; null while the window has no pixels to give.</summary>
    SKCanvas? Begin();

    /// <summary>Whether the canvas that <see cref="Begin"/> gave still holds the frame presented last.</summary>
    bool Keeps { get; }

    /// <summary>Shows the canvas: only the rectangles given, if any are, when the rest is as it was.</summary>
    void Present(IReadOnlyList<SKRectI>? changed = null);

    /// <summary>Shows a picture in place of the canvas, which keeps what it holds.</summary>
    void Show(SKImage picture);
}
