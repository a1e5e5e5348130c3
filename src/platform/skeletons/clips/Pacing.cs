/*
 * Picks the easing curve for a pace and runs the progress through it; Linear and Snap have no case
 * of their own and share the linear default.
 */
using Mishap.Platform.Tweening;

namespace Mishap.Platform.Skeletons;

/// <summary>The curves behind the short names that clips use.</summary>
internal static class Pacing
{
    public static float At(this Pace pace, float progress) => (pace switch
    {
        Pace.Smooth => Ease.InOutSine,
        Pace.In => Ease.InQuad,
        Pace.Out => Ease.OutQuad,
        Pace.Back => Ease.OutBack,
        Pace.Windup => Ease.InBack,
        Pace.Bounce => Ease.OutBounce,
        Pace.Elastic => Ease.OutElastic,
        _ => Ease.Linear,
    }).At(progress);
}
