namespace Mishap.Game.MainScene;

/// <summary>How the menu's buttons and cells answer a tap.</summary>
public static class Bounces
{
    /// <summary>Swells and settles at full size. Being one tween, it ends there even if the object is hidden on the way.</summary>
    public static Tween Bounce(this SceneObject target, float peak = 1.1f, float delay = 0) =>
        target.NewSequence().Pause(delay).Then(target.ScaleTo(peak, 0.2f)).Then(target.ScaleTo(1, 0.1f));
}
