namespace Mishap.Platform.Outside;

/// <summary>Opens web pages outside the game. The window hands them to the system; a run without one opens nothing.</summary>
public sealed class Browser
{
    public event Action<Uri>? Opened;

    /// <summary>Only the web will do: the system would as gladly run a file or another program.</summary>
    public static bool CanOpen(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    public void Open(string address)
    {
        if (CanOpen(address)) Opened?.Invoke(new Uri(address));
    }
}
