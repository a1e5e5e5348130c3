/*
 * Pulses an object twice to 1.1 times its starting scale, through a routine that sets off scale
 * tweens and waits between them.
 */
namespace Mishap.Game.LevelScene;

/// <summary>Draws the eye to an item with two quick pulses.</summary>
public sealed class QV_BreatheEffect : Behaviour
{
    private const float objMaxScale = 1.1f;

    private Routine? breatheCoroutine;
    private Vector3 startScale;

    public void PlayBreathe()
    {
        // Until OnStart has read startScale it is zero, and a pulse would shrink the item to
        // nothing.
        if (Object.IsShown && HasStarted) breatheCoroutine = Run(BreatheIE());
    }

    public void StopBreathe() => breatheCoroutine?.Stop();

    protected override void OnStart() => startScale = Object.LocalScale;

    /// <summary>An item hidden in mid-pulse would come back swollen.</summary>
    protected override void OnDisable()
    {
        if (!HasStarted || Object.LocalScale == startScale || breatheCoroutine == null) return;
        breatheCoroutine = null;
        Object.ScaleTo(startScale, 0.2f);
    }

    private IEnumerable<Wait> BreatheIE()
    {
        var endScale = startScale * new Vector3(objMaxScale, objMaxScale, 1);
        Object.LocalScale = startScale;
        yield return NextFrame;
        for (int pulse = 0; pulse < 2; pulse++)
        {
            Object.ScaleTo(endScale, 0.2f);
            yield return Seconds(0.2f);
            Object.ScaleTo(startScale, 0.2f);
            // Half the shrink's 0.2 seconds, so the next growth starts early and both pulses take
            // about 0.6 seconds.
            yield return Seconds(0.1f);
        }
        breatheCoroutine = null;
    }
}
