using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>A card with a picture and, until it is unlocked, a price in coins or a video button.</summary>
public abstract class OfferCell : Component
{
    [SceneData] private SceneObject priceBox = null!, adsBtn_bgImage = null!;
    [SceneData] private Label text_coinNum = null!;

    /// <summary>How far the picture stands above the middle to leave room for the price.</summary>
    [SceneData] private float lockedIconRise;

    public int ItemIndex { get; private set; }
    public int PriceNum { get; private set; }
    public UnlockType UnlockType { get; protected set; }
    public bool IsUnlocked { get; private set; }
    public bool IsAffordable => GameData.Instance.CoinAllNum >= PriceNum;

    [SceneData] protected Image IconImage { get; set; } = null!;

    public virtual void SetLockState(bool isUnlocked)
    {
        IsUnlocked = isUnlocked;
        IconImage.Object.LocalPosition = new Vector3(0, isUnlocked ? 0 : lockedIconRise, 0);
        priceBox.Active = !isUnlocked && UnlockType == UnlockType.Coins;
        adsBtn_bgImage.Active = !isUnlocked && UnlockType == UnlockType.Video;
    }

    public virtual void UpdateVedioLoadingIcon(bool isReady) => adsBtn_bgImage.Require<VideoButton>().ShowReady(isReady);

    public void OnPointEnter() => Object.Bounce();

    /// <summary>Unlocks the card with a flourish: the picture settles into the room that the price has left.</summary>
    public void TriggerUnlocked()
    {
        var (icon, from) = (IconImage.Object, IconImage.Object.LocalPosition);
        SetLockState(true);
        icon.LocalPosition = from;
        icon.LocalMoveYTo(0, 0.2f);
        icon.Bounce();
    }

    protected void Offer(int index, Sprite? icon, UnlockType unlockType, int price)
    {
        (ItemIndex, UnlockType, PriceNum) = (index, unlockType, price);
        IconImage.Sprite = icon ?? IconImage.Sprite;
        text_coinNum.Text = $"{price}";
    }
}
