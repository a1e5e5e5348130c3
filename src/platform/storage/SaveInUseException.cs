namespace Mishap.Platform.Storage;

/// <summary>Another copy of the game is using the data folder.</summary>
public sealed class SaveInUseException(string folder) : Exception($"The game is already running on the save in {folder}.");
