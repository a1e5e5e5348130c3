namespace Mishap.Game.Prototype;

/// <summary>The effects of the prototype's level with the live wire.</summary>
public enum SoundEffects_Charge
{
    FallWater,
    Breath,
    BeCharged,
    Knife,
    ChagedKnife,
    KnifeHole,
    Surprise,
    WaterOut,
    ChargeRealeseCharge,
    WaterCharged,
    AskWhat,
}
