namespace Mishap.Platform.Outside;

/// <summary>The application around the game on a phone, which can share links and open other applications.</summary>
public interface IHostApp
{
    /// <summary>Calls a method of the host's activity that takes one text.</summary>
    void Call(string method, string argument);

    /// <summary>Asks the application of the given package to show an address.</summary>
    void View(string address, string package);
}
