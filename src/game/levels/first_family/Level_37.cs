using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A boxer spars with a piñata under a giant cactus. The stick only knocks sweets out of it; the tonic blows her up like
/// a balloon, and she floats into the spines.
/// </summary>
public sealed class Level_37() : BoxerLevel(practiceClip: "nagunzi")
{
    private static readonly float[] WaitsBeforeBlows = [1, 0.9f, 0.9f];

    [SceneData] private CollisionAndClick coClick_syringe = null!, coClick_stick = null!;

    protected override void OnStart()
    {
        base.OnStart();
        coClick_syringe.IsTheMajorRole = coClick_stick.IsTheMajorRole = true;
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Syringe), tar_tip, offsetY: -0.1f);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        if (touched == man_colliAndAni.Object) Offer(reporter);
    }

    protected override IEnumerable<Wait> Practise()
    {
        foreach (float wait in WaitsBeforeBlows)
        {
            yield return Seconds(wait);
            PlaySound(Sound.Blow);
        }
        yield return Seconds(0.553f);
    }

    protected override IEnumerable<Wait> Backfire()
    {
        yield return Seconds(2.5f);
        PlaySound(Sound.Backfire);
        yield return Seconds(1.6f);
    }
}
