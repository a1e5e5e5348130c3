namespace Mishap.Game.Core;

/// <summary>What a layer of the idle view earns and holds at one level, and what the next level costs.</summary>
public sealed record HangLevelData(
    int LevelID, int LevelUpCoinNum, int SoulNum, int BoxContainerNum, int TimePerCircle, int CoinValuePerCircle);
