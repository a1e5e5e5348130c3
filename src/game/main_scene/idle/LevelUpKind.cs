namespace Mishap.Game.MainScene;

/// <summary>What a layer's next level improves.</summary>
public enum LevelUpKind
{
    Nothing = -1,
    Capacity,
    Souls,
    TripTime,
}
