/*
 * Keeps a coin label current while enabled, by reading GameData's total on enabling and again at
 * each Diamond event.
 */
using System.Globalization;

namespace Mishap.Game.Core;

/// <summary>A counter that shows the player's coins. Its icon swells with every change.</summary>
public sealed class Wallet : Component
{
    [SceneData] private Label allCoinText = null!;
    [SceneData] private SceneObject icon = null!;

    protected override void OnEnable()
    {
        // Coins that changed while this was disabled raised no event here, so the label is read
        // afresh.
        ShowCoins();
        GameData.Instance.GameDataChangeEvent += HandleGameDataChangeEvent;
    }

    /// <summary>
    /// The null check lets this be disabled when no GameData is present.
    /// </summary>
    protected override void OnDisable() => GameData.IfPresent?.GameDataChangeEvent -= HandleGameDataChangeEvent;

    private void HandleGameDataChangeEvent(GameDataType type)
    {
        if (type != GameDataType.Diamond) return;
        ShowCoins();
        icon.Bump(1.35f);
    }

    private void ShowCoins() => allCoinText.Text = GameData.Instance.CoinAllNum.ToString(CultureInfo.InvariantCulture);
}
