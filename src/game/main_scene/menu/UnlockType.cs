namespace Mishap.Game.MainScene;

/// <summary>What a locked thing asks for. The house tables hold these numbers.</summary>
public enum UnlockType
{
    Coins,
    Video,
}
