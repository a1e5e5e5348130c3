namespace Mishap.Game.Prototype;

/// <summary>The effects of the prototype's level with the couple.</summary>
public enum SoundEffects_Love
{
    Kiss,
    DrinkWine,
    GirlAdmire,
    GirlDeath,
    BoyDeath,
    Dog,
    Explore,
    InserStick,
}
