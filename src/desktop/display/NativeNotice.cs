using SDL;
using static SDL.SDL3;

namespace Mishap.Desktop;

/// <summary>
/// A word for a player who started the game from an icon and has no terminal to read, when the game cannot start.
/// </summary>
internal static unsafe class NativeNotice
{
    /// <summary>Seconds that the notice waits for the player before the program ends all the same.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    /// <summary>Shows the message until the player closes it or the time is up. Without a display it does nothing.</summary>
    public static void Show(string message)
    {
        // On its own thread, so that nobody waits on a box that no one will ever see.
        var box = new Thread(() => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Mishap", message, null))
        {
            IsBackground = true,
        };
        box.Start();
        box.Join(Longest);
    }
}
