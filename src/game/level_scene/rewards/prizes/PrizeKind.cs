/*
 * Tells Prize and PrizeView whether a value counts coins or is a shop index.
 */
namespace Mishap.Game.LevelScene;

public enum PrizeKind { Coins, Skin, Weapon }
