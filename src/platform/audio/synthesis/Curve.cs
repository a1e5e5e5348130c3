using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>A value that glides through evenly spaced points over the length of a tone.</summary>
internal sealed class Curve(params float[] points)
{
    /// <summary>One frequency or several, each in hertz or as a note's name.</summary>
    public static Curve Frequencies(DataNode node) => Read(node, point => point.IsNumber
        ? point.Within(0.1f, 20000)
        : NoteName.Hertz(NoteName.Parse(point.Text, point)));

    public static Curve Read(DataNode node, Func<DataNode, float> point) =>
        node.OneOrMany.Count > 0 ? new([.. node.OneOrMany.Select(point)]) : throw node.Fault("expected at least one value");

    /// <summary>The same curve with a last stretch back to its first point, for loops.</summary>
    public Curve Closed() => points.Length == 1 ? this : new([.. points, points[0]]);

    public float At(float progress)
    {
        if (points.Length == 1) return points[0];
        var (from, to, part) = Around(progress);
        return float.Lerp(from, to, part);
    }

    /// <summary>Glides by equal ratios, which is how a change of frequency sounds even.</summary>
    public float FrequencyAt(float progress)
    {
        if (points.Length == 1) return points[0];
        var (from, to, part) = Around(progress);
        return from * MathF.Pow(to / from, part);
    }

    private (float From, float To, float Part) Around(float progress)
    {
        float position = progress * (points.Length - 1);
        int index = Math.Min((int)position, points.Length - 2);
        return (points[index], points[index + 1], position - index);
    }
}
