using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mishap.Desktop;

/// <summary>The upright, resizable window, with the best surface that the machine offers.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const string Title = "Mishap";
    private const float ShareOfDesktop = 0.9f, SmallestHeight = 320;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly Vector2 screen;
    private readonly Vector2? askedSize;
    private SDL_Window* handle;

    /// <param name="software">Draws on the processor even where OpenGL works.</param>
    /// <param name="openGl">Keeps OpenGL even where its driver draws on the processor.</param>
    /// <exception cref="DesktopException">There is no display, or no way to draw on it.</exception>
    public Window(Vector2 screen, bool software, Vector2? size, bool openGl = false)
    {
        (this.screen, askedSize) = (screen, size);
        StartVideo();
        Surface = (software ? null : OpenWithOpenGl(openGl)) ?? OpenWithSoftware()
            ?? throw new DesktopException($"The window could not be opened: {SDL_GetError()}");
        if (software) Choice = "in software, as asked";
        SDL_SetWindowMinimumSize(handle, (int)(SmallestHeight * screen.X / screen.Y), (int)SmallestHeight);
        X11Watch.Watch(handle);
    }

    public IWindowSurface Surface { get; }

    /// <summary>How the window draws, and why: for the log.</summary>
    public string Choice { get; private set; } = "";

    public Letterbox Letterbox => Letterbox.Fit(screen, Pixels);

    /// <summary>The size in real pixels, which on a dense display are smaller than the points that the mouse moves in.</summary>
    public Vector2 Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public float PixelsPerPoint => SDL_GetWindowPixelDensity(handle);

    public void Show(SKBitmap icon)
    {
        using var straight = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var pixels = icon.PeekPixels()) pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var picture = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(handle, picture);
        SDL_DestroySurface(picture);
        SDL_ShowWindow(handle);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(Window).Assembly.GetName().Version?.ToString(3), (string?)null);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // With no display SDL settles for a driver that shows nothing, which is only right when it was asked for.
        bool started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        if (!started || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null))
            throw new DesktopException("There is no display to open the game's window on.");
    }

    /// <summary>
    /// A driver that rasterises on the processor is slower than our own software drawing, and far hungrier, so it is
    /// only kept when asked for.
    /// </summary>
    private IWindowSurface? OpenWithOpenGl(bool evenInSoftware)
    {
        OpenGlSurface.RequestBuffers();
        Choice = "in software: OpenGL did not start";
        if (!Create(Style | SDL_WindowFlags.SDL_WINDOW_OPENGL)) return null;
        if (OpenGlSurface.TryCreate(handle) is { } surface)
        {
            if (evenInSoftware || !OpenGlSurface.IsSoftwareRenderer(surface.Renderer))
            {
                Choice = $"with OpenGL on \"{surface.Renderer}\"";
                return surface;
            }
            Choice = $"in software: the OpenGL renderer \"{surface.Renderer}\" draws on the processor (--opengl keeps it)";
            surface.Dispose();
        }
        SDL_DestroyWindow(handle);
        return null;
    }

    private IWindowSurface? OpenWithSoftware()
    {
        if (Choice == "") Choice = "in software";
        return Create(Style) ? SoftwareSurface.TryCreate(handle) : null;
    }

    private bool Create(SDL_WindowFlags flags)
    {
        SDL_Rect desktop;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? new Vector2(desktop.w, desktop.h) : screen / 2;
        var size = askedSize ?? Letterbox.Fit(screen, room * ShareOfDesktop).Size;
        handle = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags);
        return handle != null;
    }
}
