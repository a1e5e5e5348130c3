namespace Mishap.Platform.Scene;

/// <summary>The run's seeded randomness.</summary>
public sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but without <paramref name="limit"/>.</summary>
    public int Range(int min, int limit) => limit <= min ? min : random.Next(min, limit);

    public float Range(float min, float max) => float.Lerp(min, max, random.NextSingle());

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
