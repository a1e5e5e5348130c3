namespace Mishap.Game.MainScene;

/// <summary>One style of the selected kind of furniture.</summary>
public sealed class HouseStyleItem : OfferCell
{
    /// <summary>The frame of the style that stands in the room.</summary>
    [SceneData] private SceneObject SelectIamge = null!;

    public void InitSkin(int index, Sprite? icon, UnlockType unlockType, int price)
    {
        Offer(index, icon, unlockType, price);
        SetSelectState(false);
    }

    public void SetSelectState(bool isSelected)
    {
        SelectIamge.Active = isSelected;
        if (!isSelected) return;
        SelectIamge.LocalScale = Vector3.Zero;
        SelectIamge.Bounce(1.05f);
    }
}
