/*
 * Runs one coroutine per enabling, which shows a child for interval seconds before passing to the
 * next.
 */
namespace Mishap.Game.LevelScene;

/// <summary>Shows its object's children one after another, from the first each time it is enabled.</summary>
public sealed class FrameAni : Behaviour
{
    [SceneData] private bool loop;
    [SceneData] private int orderIndex = 1;
    [SceneData] private float interval = 0.1f;

    private SceneObject? currentTrans;

    protected override void OnWake()
    {
        foreach (var frame in Object.Children) frame.Get<Renderer>()?.Order = orderIndex;
    }

    protected override void OnEnable() => Restart(WaitPlayFrameAni());

    private IEnumerable<Wait> WaitPlayFrameAni()
    {
        // With three children, looping gives 0, 1, 2, 0; otherwise i reaches 3 and the whole
        // object is hidden. Without children the body, and so the modulo by zero, is never
        // reached.
        for (int i = 0; i < Object.Children.Count; i = loop ? (i + 1) % Object.Children.Count : i + 1)
        {
            currentTrans?.Hide();
            currentTrans = Object.Children[i];
            currentTrans.Show();
            yield return Seconds(interval);
        }
        Object.Hide();
    }
}
