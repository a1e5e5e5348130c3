using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mishap.Desktop;

/// <summary>
/// Takes a window that the X server destroyed under the game for a close. Left alone, the first request that still
/// names it ends the program with a raw error and exit code 1.
/// </summary>
internal static unsafe partial class X11Watch
{
    private const byte BadWindow = 3, BadDrawable = 9;
    private const int DestroyNotify = 17;

    private static delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> previous;
    private static ulong watched;
    private static volatile bool isGone;

    /// <summary>Whether the window has been destroyed from outside. Every later error of the connection is then harmless.</summary>
    public static bool IsGone => isGone;

    /// <summary>Starts watching the window, when it is an X window. Call it after the video has started.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11") return;
        watched = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        try
        {
            // The handler before ours, the video library's own, still hears of every other error.
            if (previous == null) previous = XSetErrorHandler(&Handle);
            SDL_SetX11EventHook(&Hook, 0);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library of the usual name: the video library found another, and keeps its own ways.
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Handle(nint display, XErrorEvent* error)
    {
        if (isGone || (error->ErrorCode is BadWindow or BadDrawable && (ulong)error->ResourceId == watched))
        {
            isGone = true;
            return 0;
        }
        return previous == null ? 0 : previous(display, error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Hook(nint state, nint happened)
    {
        var destroyed = (XDestroyWindowEvent*)happened;
        if (destroyed->Type == DestroyNotify && (ulong)destroyed->Window == watched) isGone = true;
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XDestroyWindowEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
