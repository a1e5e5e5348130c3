namespace Mishap.Game.Levels;

/// <summary>What has become of a radish's underground part, numbered as in a trigger text.</summary>
public enum RootState { Untouched, Gone, BeingPulled, ClampSet }
