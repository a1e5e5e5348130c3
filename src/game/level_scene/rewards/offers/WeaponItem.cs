/*
 * Holds one weapon card's state and draws it with either a price badge or a video badge.
 * WeaponPanel fills the card through InitSkin, reads CoinNum and IsUnlocked to decide what a press
 * means, and calls TriggerUnlocked once the weapon is won. The press handler here does no more
 * than bounce the card.
 */
using Mishap.Game.Core;
namespace Mishap.Game.LevelScene;

/// <summary>One card of the weapon offer.</summary>
public sealed class WeaponItem : Component, IPressListener
{
    [SceneData] private PrizeView iconImage = null!;
    [SceneData] private SceneObject videoBadge = null!, priceBadge = null!, SelectIamge = null!;
    [SceneData] private Label text_coin = null!;

    public int WeaponIndex { get; private set; }

    /// <summary>The price; none for a weapon that costs a video.</summary>
    public int? CoinNum { get; private set; }

    public bool IsUnlocked { get; private set; }

    public void InitSkin(int weaponIndex, int? coinNum)
    {
        (WeaponIndex, CoinNum) = (weaponIndex, coinNum);
        iconImage.Show(Prize.Weapon(weaponIndex));
        (priceBadge.Active, videoBadge.Active) = (coinNum != null, coinNum == null);
        text_coin.Text = $"{coinNum}";
    }

    public void TriggerUnlocked()
    {
        IsUnlocked = true;
        SelectIamge.Show();
        (CoinNum == null ? videoBadge : priceBadge).PopOut();
    }

    void IPressListener.OnPointerDown(PointerEvent pointer) => OnPointEnter();

    private void OnPointEnter()
    {
        // Tweens left from an earlier press are dropped first, so that two bounces do not fight
        // over the scale.
        Object.KillTweens();
        Object.NewSequence().Then(Object.ScaleTo(1.1f, 0.2f)).Then(Object.ScaleTo(1, 0.1f));
    }
}
