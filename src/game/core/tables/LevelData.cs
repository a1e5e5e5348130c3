namespace Mishap.Game.Core;

/// <summary>A row of a level table: the title of a template, or the number of the template at a play position.</summary>
public sealed record LevelData(int ID, string LevelStr);
