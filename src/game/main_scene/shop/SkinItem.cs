namespace Mishap.Game.MainScene;

/// <summary>A skin or a weapon in the shop.</summary>
public sealed class SkinItem : OfferCell
{
    /// <summary>The frame of what is being worn.</summary>
    [SceneData] private SceneObject SelectIamge = null!;

    public SkinType SkinType { get; private set; }

    public void InitSkin(SkinType type, int index, Sprite? icon, bool isUnlocked, int price, UnlockType unlockType)
    {
        SkinType = type;
        Offer(index, icon, unlockType, price);
        SetLockState(isUnlocked);
    }

    public void SetSelectState(bool isSelected) => SelectIamge.Active = isSelected;
}
