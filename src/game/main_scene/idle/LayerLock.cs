using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>The button of a locked layer. It asks for coins if the player has enough, and else for a video.</summary>
public sealed class LayerLock : Component
{
    [SceneData] private SceneObject lockImage = null!, priceGroup = null!, vedioIcon = null!, loadingIcon = null!, freeText = null!;
    [SceneData] private Label coin_unlock_text = null!;

    public int UnLockCoinNum { get; private set; }

    public bool IsAffordable => GameData.Instance.CoinAllNum >= UnLockCoinNum;

    public void Show(int price)
    {
        UnLockCoinNum = price;
        coin_unlock_text.Text = $"{price}";
        lockImage.Active = Object.Active = true;
    }

    public void Hide() => lockImage.Active = Object.Active = false;

    public void UpdateVedioLoadingIcon(bool isCanPlayVedio)
    {
        priceGroup.Active = IsAffordable;
        freeText.Active = !IsAffordable;
        vedioIcon.Active = !IsAffordable && isCanPlayVedio;
        loadingIcon.Active = !IsAffordable && !isCanPlayVedio;
    }
}
