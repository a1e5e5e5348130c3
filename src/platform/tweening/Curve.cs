/*
 * Eases by a cubic Hermite curve through the points. At finds the stretch that holds the time and
 * blends its two ends, using the slopes from Slope so that neighbouring stretches join without a
 * kink.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Tweening;

/// <summary>A smooth ease drawn by hand, written as a list of [time, progress] points.</summary>
public sealed class Curve(params Vector2[] points) : IResource<Curve>
{
    public static Curve Read(DataNode node, ResourceLibrary resources)
    {
        Vector2[] points = [.. node.Items.Select(item => item.Pair)];
        // Strictly rising times keep the divisions by span and run.X away from zero.
        bool rising = points.Length >= 2 && points.Zip(points.Skip(1)).All(pair => pair.First.X < pair.Second.X);
        return rising ? new Curve(points) : throw node.Fault("a curve needs two or more points, in order of time");
    }

    public float At(float time)
    {
        // Stops at the last stretch; times outside the points are clamped to the end values.
        int i = 0;
        while (i < points.Length - 2 && time > points[i + 1].X) i++;
        var (from, to) = (points[i], points[i + 1]);
        float span = to.X - from.X, t = float.Clamp((time - from.X) / span, 0, 1);
        return float.Lerp(from.Y, to.Y, t * t * (3 - 2 * t)) + span * t * (1 - t) * (Slope(i) * (1 - t) - Slope(i + 1) * t);
    }

    /// <summary>
    /// The slope between the two neighbours; an end point stands in for its missing one.
    /// </summary>
    private float Slope(int i)
    {
        var run = points[int.Min(i + 1, points.Length - 1)] - points[int.Max(i - 1, 0)];
        return run.Y / run.X;
    }
}
