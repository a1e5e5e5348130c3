/*
 * Keys that callers hand to Feedback.Play to choose a shared effect, as CoinBurst does with
 * CoinExplore, then CoinCollect.
 */
namespace Mishap.Game.Core;

/// <summary>The effects that all scenes share.</summary>
public enum SoundEffects
{
    ActArrow,
    DeathShow,
    SoulFly,
    GhostFireFly,
    DeathSmile,
    CoinExplore,
    CoinCollect,
    Click,
    ArriveProgress,
    PopAward,
    TurnPointer,
    OpenBox,
    PopSpecialPanel,
    PopThreePanel,
    clickScreen,
    PopStoreM,
    BornSoul,
    SoulUp,
    BoxUp,
}
