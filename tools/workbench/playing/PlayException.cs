namespace Mishap.Workbench.Playing;

/// <summary>The game did not do what a script or a take asked of it.</summary>
public sealed class PlayException(string message) : Exception(message);
