namespace Mishap.Game.MainScene;

/// <summary>What a layer's box is doing.</summary>
public enum BoxState
{
    Idle,
    CoinBounce,
    Full,
    Opening,
}
