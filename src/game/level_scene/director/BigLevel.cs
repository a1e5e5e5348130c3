namespace Mishap.Game.LevelScene;

/// <summary>How far the player is through a group of six levels, and what each step of it earns.</summary>
/// <param name="Index">Which group this is; the first, 0, hands out its rewards on a plan of its own.</param>
/// <param name="Step">The levels completed in it.</param>
/// <param name="Ghosts">The ghost heads collected towards the nine boxes.</param>
public readonly record struct BigLevel(int Index, int Step, int Ghosts)
{
    public const int Length = 6, MenuStep = 3, NineBoxStep = 4, WeaponStep = 5, GhostsForBoxes = 3;

    public bool IsFirst => Index == 0;
    public bool IsComplete => Step >= Length;
    public int WheelStep => IsFirst ? 3 : 2;

    /// <summary>Whether the level being played gives a ghost head. The last one of a group counts towards the next.</summary>
    public bool EarnsGhost => Step % 2 == 1 || (Step == 0 && IsFirst);

    /// <summary>The share of the next skin that was earned before the level just completed.</summary>
    public float SkinProgressBefore => IsFirst
        ? Step > 2 ? (Step - 3) * 0.2f : (Step - 1) * 0.5f
        : Step > 1 ? (Step - 2) * 0.17f : Index == 1 ? 0.8f : 0.85f;

    public float SkinProgressAfter => IsFirst
        ? Step > 2 ? (Step - 2) * 0.2f : Step * 0.5f
        : Step > 1 ? (Step - 1) * 0.17f : 1;
}
