namespace Mishap.Game.Services;

/// <summary>Where an ad was asked for. Each is reported under its name here, so none may be renamed.</summary>
public enum Placement
{
    None = -1,
    LevelComplete,
    ClaimCoin,
    ClaimSkins,
    Wheel,
    Tips,
    RewardLevel,
    ThreeBox,
    Game,
    Furniture,
    ShopGetSkins,
    ShopGetWeapon,
    HellBox,
    NineBox,
    ClaimWeapon,
    ClaimExtraCoin,
    HellUnlock,
    SKipLevel,
}
