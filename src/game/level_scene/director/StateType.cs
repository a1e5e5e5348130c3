namespace Mishap.Game.LevelScene;

/// <summary>The state of the level scene. Levels take input only in <see cref="Game"/>.</summary>
public enum StateType { BeforeStart, Game, Over, Move, None }
