using Mishap.Platform.Resources;

namespace Mishap.Platform.Effects;

/// <summary>Values spaced evenly over a particle's life; 1 throughout if none are given.</summary>
internal sealed class Curve(DataNode? node)
{
    private readonly float[] values = node?.OneOrMany is { Count: > 0 } items ? [.. items.Select(item => item.Number)] : [1];

    public float At(float progress)
    {
        float position = progress * (values.Length - 1);
        int before = (int)position;
        return float.Lerp(values[before], values[Math.Min(before + 1, values.Length - 1)], position - before);
    }
}
