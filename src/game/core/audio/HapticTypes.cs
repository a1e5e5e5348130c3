/*
 * Names the vibrations that callers pass to AudioManager.PlayShake, as CoinBurst does.
 */
namespace Mishap.Game.Core;

/// <summary>Kinds of vibration.</summary>
public enum HapticTypes
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
