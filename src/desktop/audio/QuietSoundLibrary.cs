using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mishap.Desktop;

/// <summary>
/// Keeps Linux's sound library from writing its own lines to the terminal while it looks for a device: on a machine
/// without a sound card it writes a screenful before the game can say, in one line, that it plays silently.
/// </summary>
internal static unsafe partial class QuietSoundLibrary
{
    private const string Library = "libasound.so.2";

    /// <summary>Harmless where there is no such library: sound then goes another way, or nowhere.</summary>
    public static void Hush()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _)) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // An unusual build of the library: its lines are only noise.
        }
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The library passes a format and its arguments after these; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
