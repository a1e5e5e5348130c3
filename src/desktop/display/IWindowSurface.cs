using SkiaSharp;

namespace Mishap.Desktop;

/// <summary>A way of getting a canvas's pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>A canvas over the whole window at its present size; null while the window has no pixels to give.</summary>
    SKCanvas? Begin();

    void Present();
}
