namespace Mishap.Game.MainScene;

/// <summary>The badge that names the next level. It makes way for the shop and the house.</summary>
public sealed class LevelBadge : Behaviour
{
    public void Pop() => Object.NewSequence().Then(Object.ScaleTo(1.2f, 0.25f)).Then(Object.ScaleTo(1, 0.12f));

    public void Shrink()
    {
        Stop(nameof(WaitPlayPopAni));
        Object.KillTweens();
        Object.ScaleTo(0, 0.2f);
    }

    public void ComeBack() => Restart(WaitPlayPopAni());

    // Leaving for the idle view ends whichever routine was about to bring the badge in.
    protected override void OnDisable() => Object.LocalScale = Vector3.One;

    private IEnumerable<Wait> WaitPlayPopAni()
    {
        Object.LocalScale = Vector3.Zero;
        yield return Seconds(0.5f);
        Pop();
    }
}
