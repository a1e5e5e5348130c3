namespace Mishap.Desktop;

/// <summary>The machine cannot give the game something it needs. The message is one line, written for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);
