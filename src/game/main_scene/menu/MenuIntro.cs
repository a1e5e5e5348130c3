/*
 * Plays the menu's entrance as one timed routine. Play shrinks five parts of the menu to nothing
 * at once, and WaitShowDeath then shows the figure, fills the shop, slides the two side buttons in
 * and brings up the rest. InitSkinData adds cells at each call, so the entrance has to run once
 * per scene.
 */
namespace Mishap.Game.MainScene;

/// <summary>The menu's entrance: the death figure appears, the house and the shop show off, and the rest follow.</summary>
public sealed class MenuIntro : Behaviour
{
    private const float OffScreen = 500, Overshoot = 150;

    [SceneData] private MenuFigure figure = null!;
    [SceneData] private ShopPanel shop = null!;
    [SceneData] private LevelBadge levelBg = null!;

    /// <summary>The first child of each is its caption.</summary>
    [SceneData] private SceneObject houseBtnTrans = null!, skinBtnTrans = null!;
    [SceneData] private SceneObject startBtnTrans = null!, hangBtn = null!;

    public void Play()
    {
        foreach (var waiting in new[] { levelBg.Object, houseBtnTrans, skinBtnTrans, startBtnTrans, hangBtn })
            waiting.LocalScale = Vector3.Zero;
        Run(WaitShowDeath());
    }

    private static Vector3 Right(float distance) => new(distance, 0, 0);

    private IEnumerable<Wait> WaitShowDeath()
    {
        (SceneObject Button, int Side)[] pair = [(houseBtnTrans, -1), (skinBtnTrans, 1)];
        yield return Seconds(0.4f);
        figure.Appear();
        yield return Seconds(0.2f);

        shop.InitSkinData();
        hangBtn.LocalScale = Vector3.One;
        // Placed 500 to the right at full size, it waits there until the equal move back near the
        // end.
        hangBtn.LocalPosition += Right(OffScreen);
        foreach (var (button, side) in pair)
        {
            button.LocalScale = new Vector3(1.5f);
            button.Children[0].LocalScale = Vector3.Zero;
            // The moves are relative and cancel out: the house button goes 500 left, 650 right and
            // later 150 left, ending where the scene put it.
            button.LocalPosition += Right(side * OffScreen);
            button.LocalMoveBy(Right(-side * (OffScreen + Overshoot)), 0.3f);
        }
        yield return Seconds(2);

        startBtnTrans.Bounce(1.05f);
        foreach (var (button, side) in pair)
        {
            button.LocalMoveBy(Right(side * Overshoot), 0.4f);
            button.ScaleTo(1, 0.2f);
        }
        yield return Seconds(0.4f);

        foreach (var (button, _) in pair) button.Children[0].ScaleTo(1, 0.2f);
        hangBtn.LocalMoveBy(Right(-OffScreen), 0.3f);
        yield return Seconds(0.4f);
        levelBg.Pop();
    }
}
