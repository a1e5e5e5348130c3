namespace Mishap.Game.Core;

/// <summary>What has changed in <see cref="GameData"/>. Coins go by the name of <see cref="Diamond"/>.</summary>
public enum GameDataType
{
    Diamond,
    Music,
    Sound,
    Shake,
    Level,
    LevelEnd,
    None,
}
