using Mishap.Game.Core;
namespace Mishap.Game.LevelScene;

/// <summary>The picture of a <see cref="Prize"/>: a skin, a weapon, or a heap of coins over their number.</summary>
public sealed class PrizeView : Component
{
    private const float BoxBurstDelay = 0.5f;

    [SceneData] private Atlas atlas_skin = null!;
    [SceneData] private Image itemImage = null!, coinImage = null!;
    [SceneData] private Label coinNumText = null!;

    /// <summary>Each heap under the least number of coins that it stands for.</summary>
    [SceneData] private Dictionary<int, Sprite> heaps = [];
    [SceneData] private SceneObject? confetti;

    public void Show(Prize prize)
    {
        bool isCoins = prize.Kind == PrizeKind.Coins;
        (coinImage.Object.Active, coinNumText.Object.Active, itemImage.Object.Active) = (isCoins, isCoins, !isCoins);
        if (isCoins)
        {
            coinNumText.Text = $"x{prize.Value}";
            ShowHeap(heaps[heaps.Keys.Where(least => least <= prize.Value).Max()]);
        }
        else if (prize.Kind == PrizeKind.Skin) itemImage.Sprite = atlas_skin.SkinPicture(prize.Value);
        else itemImage.Sprite = atlas_skin.WeaponPicture(prize.Value);
    }

    public void ShowHeap(Sprite heap) => coinImage.Sprite = heap;

    /// <summary>Pops the prize out of its box and gives it to the player.</summary>
    public void Award(Prize prize, CoinBurst coins)
    {
        Show(prize);
        Object.PopIn();
        if (prize.Kind == PrizeKind.Coins) coins.Pay(prize.Value, Object, BoxBurstDelay);
        else
        {
            prize.Unlock();
            confetti?.Show();
        }
    }

    protected override IEnumerable<string> DataFaults()
    {
        if (!heaps.ContainsKey(0)) yield return "heaps needs one for 0 coins";
    }
}
