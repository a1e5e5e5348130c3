namespace Mishap.Platform.Tweening;

public static class Easing
{
    /// <summary>
    /// The progress at <paramref name="t"/>, from 0 to 1. Each family is one curve, mirrored for its other two forms.
    /// </summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1) return float.Clamp(t, 0, 1);
        int form = (ease - Ease.InQuad) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InCirc => 1 - float.Sqrt(1 - t * t),
        Ease.InExpo => float.Exp2(10 * t - 10),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => float.Exp2(10 * t - 10) * float.CosPi((1 - t) * 20 / 3),
        _ => Bounce(t),
    };

    /// <summary>Parabolas, each half as wide and a quarter as high as the next; the last is cut at its top.</summary>
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (middle, half) = x < 0.25f ? (0.125f, 0.125f) : x < 0.75f ? (0.5f, 0.25f) : x < 1.75f ? (1.25f, 0.5f) : (2.75f, 1);
        return half * half - (x - middle) * (x - middle);
    }
}
