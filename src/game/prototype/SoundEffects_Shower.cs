namespace Mishap.Game.Prototype;

/// <summary>The effects of the prototype's level in the bathroom.</summary>
public enum SoundEffects_Shower
{
    Idle,
    GetTowel,
    FallDown,
    ChairFall,
    Death,
}
