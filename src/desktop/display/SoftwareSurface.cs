using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mishap.Desktop;

/// <summary>Draws on the processor, for machines without a usable OpenGL.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SDL_Surface* shown;
    private SKBitmap? picture;
    private SKCanvas? canvas;

    private SoftwareSurface(SDL_Window* window) => this.window = window;

    public static SoftwareSurface? TryCreate(SDL_Window* window)
    {
        // Left alone, SDL would present through the very OpenGL that is being avoided. Other systems have no way round it.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        return SDL_GetWindowSurface(window) == null ? null : new SoftwareSurface(window);
    }

    public SKCanvas? Begin()
    {
        shown = SDL_GetWindowSurface(window);
        if (shown == null) return null;
        if (picture == null || picture.Width != shown->w || picture.Height != shown->h)
        {
            Dispose();
            picture = new SKBitmap(shown->w, shown->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(picture);
        }
        return canvas;
    }

    public void Present()
    {
        SDL_ConvertPixels(shown->w, shown->h, SDL_PIXELFORMAT_BGRX32, picture!.GetPixels(), picture.RowBytes,
            shown->format, shown->pixels, shown->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        picture?.Dispose();
    }
}
