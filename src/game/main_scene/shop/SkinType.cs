namespace Mishap.Game.MainScene;

/// <summary>The two pages of the shop.</summary>
public enum SkinType
{
    Skin,
    Weapon,
}
