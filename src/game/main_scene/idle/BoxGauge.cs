/*
 * Draws a layer's coin count as a bar with two labels, and plays a coin pop and a capacity flash
 * over it. HangItem supplies the numbers and starts the animations as routines; OnDisable puts
 * back what either may have left half done.
 */
namespace Mishap.Game.MainScene;

/// <summary>Shows how full a layer's box is, and each coin that drops into it.</summary>
public sealed class BoxGauge : Behaviour
{
    private const float PopRise = 80, PopScale = 1.2f;
    private static readonly Colour Raised = new(0.4f, 1, 0.3f);

    [SceneData] private Image progress_bar_image = null!;
    [SceneData] private Label progressText = null!, progressText_max = null!, popText = null!;

    /// <summary>Rises from its parent's origin.</summary>
    [SceneData] private SceneObject coin_pop_trans = null!;

    public void ShowCount(int coins, int capacity)
    {
        // The cast keeps the fraction: 30 coins of 100 fill 0.3, where whole-number division would
        // give 0 until the box is full.
        progress_bar_image.Fill = coins / (float)capacity;
        progressText.Text = $"{coins} /";
        progressText_max.Text = $"{capacity}";
    }

    public void PopCoins(int coins)
    {
        popText.Text = $"+{coins}";
        Restart(WaitPlayCoinPopAni());
    }

    public void FlashCapacity() => Restart(WaitPlayBoxLevelUpMaxTextAni());

    protected override void OnDisable()
    {
        coin_pop_trans.Hide();
        progressText_max.Object.KillTweens();
        (progressText_max.Tint, progressText_max.Object.LocalScale) = (Colour.White, Vector3.One);
    }

    private IEnumerable<Wait> WaitPlayCoinPopAni()
    {
        var pop = coin_pop_trans;
        // Tweens left from an earlier pop would go on pulling at the values that are reset below.
        pop.KillTweens();
        (pop.LocalPosition, pop.LocalScale, pop.Opacity, pop.Active) = (Vector3.Zero, Vector3.One, 0.2f, true);
        pop.LocalMoveYTo(PopRise, 0.6f);
        pop.FadeTo(1, 0.2f);
        pop.ScaleTo(PopScale, 0.2f);
        // The fade-out starts at 0.4 s and takes 0.2 s, so it ends together with the 0.6 s rise.
        yield return Seconds(0.4f);
        pop.FadeTo(0, 0.2f);
        pop.ScaleTo(1, 0.2f);
    }

    private IEnumerable<Wait> WaitPlayBoxLevelUpMaxTextAni()
    {
        progressText_max.Tint = Raised;
        progressText_max.Object.ScaleTo(1.3f, 0.1f);
        yield return Seconds(0.2f);
        progressText_max.Object.ScaleTo(1, 0.1f);
        yield return Seconds(0.1f);
        progressText_max.Tint = Colour.White;
    }
}
