namespace Mishap.Game.Levels;

/// <summary>
/// A weedy boxer cannot budge the heavy bag, even with a glove. The tonic gives him an arm that sends it right round its
/// swivel and down on his head.
/// </summary>
public sealed class Level_35() : BoxerLevel(practiceClip: "daiji2")
{
    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Syringe), tar_tip, offsetX: -0.2f);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        Offer(touched);
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Seconds(pauseTimeBeforeSkip);
        currentItemHoldOnTrans = Item(Syringe);
        Item(Syringe).MoveTo(tar_tip.Position, moveTimeWhenSkip);
        Item(Syringe).Require<SpriteRenderer>().Order = 5;
    }

    protected override IEnumerable<Wait> Practise()
    {
        yield return Seconds(2);
        PlaySound(Sound.Punch);
        yield return Seconds(1.333f);
    }

    protected override IEnumerable<Wait> Backfire()
    {
        yield return Seconds(2.4f);
        PlaySound(Sound.Backfire);
        yield return Seconds(1.2f);
        PlaySound(Sound.Blow);
    }
}
