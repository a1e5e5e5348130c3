namespace Mishap.Game.Levels;

/// <summary>The kinds of thing in the radish field, numbered as in a trigger text.</summary>
public enum FieldThing { Root = 1, Burrow, Stone, Mouse, Man }
