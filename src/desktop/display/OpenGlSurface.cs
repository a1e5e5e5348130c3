using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mishap.Desktop;

/// <summary>Draws on the graphics card.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058, GlRenderer = 0x1F01;

    /// <summary>Names that drivers which rasterise on the processor give themselves.</summary>
    private const long TextureBudget = 96 << 20;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext graphics;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Renderer = getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
    }

    /// <summary>The driver's name for itself.</summary>
    public string Renderer { get; }

    public static bool IsSoftwareRenderer(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Asks for the buffers that the canvas needs; they are fixed when the window is made.</summary>
    public static void RequestBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the driver cannot do what the canvas needs.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null) return null;

        // Some drivers answer every name with a stub, and the canvas would then call into an EGL that is not there.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } graphics)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Every cached picture is drawn from a texture of its own, which the canvas keeps beside the picture itself: by
        // default up to a quarter of a gigabyte more.
        graphics.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        var created = new OpenGlSurface(window, context, graphics);
        if (created.Begin() != null) return created;
        created.Dispose();
        return null;
    }

    public SKCanvas? Begin()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (target == null || target.Width != width || target.Height != height)
        {
            Release();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    /// <summary>The buffers swap, so no frame is kept.</summary>
    public bool Keeps => false;

    public void Show(SKImage picture)
    {
        Begin()?.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        Present();
    }

    public void Present(IReadOnlyList<SKRectI>? changed = null)
    {
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Release();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
