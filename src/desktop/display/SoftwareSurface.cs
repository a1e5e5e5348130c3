using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mishap.Desktop;

/// <summary>Draws on the processor, for machines without a usable OpenGL.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SDL_Surface* shown, presented;
    private SKBitmap? picture;
    private SKCanvas? canvas;
    private bool windowIsBehind = true;

    private SoftwareSurface(SDL_Window* window) => this.window = window;

    public static SoftwareSurface? TryCreate(SDL_Window* window)
    {
        // Left alone, SDL would present through the very OpenGL that is being avoided. Other systems have no way round it.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        return SDL_GetWindowSurface(window) == null ? null : new SoftwareSurface(window);
    }

    public bool Keeps { get; private set; }

    public SKCanvas? Begin()
    {
        shown = SDL_GetWindowSurface(window);
        if (shown == null) return null;
        Keeps = picture != null && picture.Width == shown->w && picture.Height == shown->h;
        if (!Keeps)
        {
            Dispose();
            picture = new SKBitmap(shown->w, shown->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(picture);
        }
        // A new surface from the window, after a resize, holds none of what was presented.
        windowIsBehind |= shown != presented;
        return canvas;
    }

    public void Present(IReadOnlyList<SKRectI>? changed = null)
    {
        int bytes = SDL_BYTESPERPIXEL(shown->format);
        if (changed == null || windowIsBehind || bytes != 4)
        {
            SDL_ConvertPixels(shown->w, shown->h, SDL_PIXELFORMAT_BGRX32, picture!.GetPixels(), picture.RowBytes,
                shown->format, shown->pixels, shown->pitch);
            SDL_UpdateWindowSurface(window);
        }
        else if (changed.Count > 0)
        {
            Span<SDL_Rect> rectangles = stackalloc SDL_Rect[changed.Count];
            for (int i = 0; i < changed.Count; i++)
            {
                var (x, y, w, h) = (changed[i].Left, changed[i].Top, changed[i].Width, changed[i].Height);
                rectangles[i] = new SDL_Rect { x = x, y = y, w = w, h = h };
                SDL_ConvertPixels(w, h, SDL_PIXELFORMAT_BGRX32, (nint)picture!.GetPixels() + y * picture.RowBytes + x * 4,
                    picture.RowBytes, shown->format, (nint)shown->pixels + y * shown->pitch + x * 4, shown->pitch);
            }
            fixed (SDL_Rect* first = rectangles) SDL_UpdateWindowSurfaceRects(window, first, changed.Count);
        }
        presented = shown;
        windowIsBehind = false;
    }

    public void Show(SKImage image)
    {
        if (Begin() == null) return;
        using var pixels = image.PeekPixels();
        if (pixels == null) return;
        SDL_ConvertPixels(Math.Min(shown->w, pixels.Width), Math.Min(shown->h, pixels.Height), SDL_PIXELFORMAT_BGRX32,
            pixels.GetPixels(), pixels.RowBytes, shown->format, shown->pixels, shown->pitch);
        SDL_UpdateWindowSurface(window);
        presented = shown;
        windowIsBehind = true;
    }

    public void Dispose()
    {
        canvas?.Dispose();
        picture?.Dispose();
    }
}
