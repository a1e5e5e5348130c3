/*
 * Builds the hand as a child object at start and then runs an endless cycle that swaps its two
 * sprites and sets off the puff at each press.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>The hint for something to tap: a hand that presses and lifts on the spot, with a puff at each press.</summary>
public sealed class QV_GuideEffect_42 : Behaviour
{
    private const int Order = 100;
    private static readonly Vector3 HandPlace = new(0.22f, -0.58f, 0);

    /// <summary>The pressing hand and the lifted one.</summary>
    [SceneData] private Sprite _hand_0 = null!, _hand_1 = null!;

    private Skeleton clickEffect = null!;
    private SpriteRenderer show_0 = null!;

    public void ShowClick() => RunByName(ShowClickIE());

    protected override void OnStart()
    {
        // Takes the first skeleton below this object, hidden ones included; there must be one, or
        // the index fails.
        clickEffect = Object.AllBelow<Skeleton>(inactiveToo: true)[0];
        clickEffect.Object.Hide();
        clickEffect.Object.LocalPosition = Vector3.Zero;
        clickEffect.Order = Order;
        show_0 = Object.AddChild("hand").Add(new SpriteRenderer { Order = Order });
        show_0.Object.LocalPosition = HandPlace;
        RunByName(GuideEffectIE());
    }

    private IEnumerable<Wait> GuideEffectIE()
    {
        yield return EndOfFrame;
        show_0.Sprite = _hand_1;
        yield return Seconds(0.3f);
        // One cycle lasts 1.8 seconds, 1 pressed and 0.8 lifted. The puff is hidden after 1
        // second, so it is gone well before the next press.
        while (true)
        {
            show_0.Sprite = _hand_0;
            ShowClick();
            yield return Seconds(1);
            show_0.Sprite = _hand_1;
            yield return Seconds(0.8f);
        }
    }

    private IEnumerable<Wait> ShowClickIE()
    {
        clickEffect.Object.Show();
        clickEffect.Play(QV_ClickEffect.PuffClip, loop: false);
        yield return Seconds(1);
        clickEffect.Object.Hide();
    }
}
