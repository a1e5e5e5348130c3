namespace Mishap.Game.LevelScene;

/// <summary>
/// What an actor is doing by itself. Only <see cref="Walk"/>, <see cref="Idle_1"/> and <see cref="Third"/> have an effect.
/// </summary>
public enum CommonAIAniType { Walk, Idle_1, Idle_2, Run, Third, None }
