namespace Mishap.Game.Services;

/// <summary>
/// What <see cref="GameBridge.CallBackEvent"/> carries: the reward of a video, the end of an interstitial, or news of an ad.
/// </summary>
public enum CallBackType
{
    VedioSkip,
    VedioSkip_Real,
    VedioNoLoaded,
    VedioClosed,
    Vedio_over_Double,
    Vedio_over_GetSkin,
    Vedio_Turn,
    Vedio_SpecialPop,
    VeDio_SpecialOver,
    Vedio_NineThree,
    Vedio_House,
    Vedio_Shop_Skin,
    Vedio_Shop_Weapon,
    Vedio_HangPanel,
    Vedio_Weapon,
    Vedio_LevelPrize,
    Vedio_UnlockHang,
    InserCallBack = 21,
    Inser_levelComplete,
    InserFailure,
    Inser_ClaimCoin_over,
    Inser_ClaimSkin,
    Inser_Wheel,
    Inser_SpecialOver,
    Inser_SpecialPop,
    Inser_WeaponPop,
    Inser_Prize,
    Inser_NineThree,
    Inser_HangBox,
    ShowADS,
    ClothADS,
    None,
}
