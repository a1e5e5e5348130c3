namespace Mishap.Workbench.Bench;

/// <summary>Measurements, kept apart by the level or screen they were taken on.</summary>
internal sealed class Samples
{
    /// <summary>A screen that only flashed by says nothing about its typical frame.</summary>
    private const int Fewest = 30;

    private readonly Dictionary<string, List<float>> byPlace = [];

    public void Add(string place, double value)
    {
        if (!byPlace.TryGetValue(place, out var values)) byPlace[place] = values = [];
        values.Add((float)value);
    }

    public IEnumerable<Reading> Percentiles(double share) =>
        Readings(values => values.Order().ElementAt((int)(share * (values.Count - 1))));

    public IEnumerable<Reading> Means() => Readings(values => values.Average());

    public IEnumerable<Reading> Maxima() => byPlace.Select(each => new Reading(each.Key, each.Value.Max()));

    private IEnumerable<Reading> Readings(Func<List<float>, float> sum) =>
        byPlace.Where(each => each.Value.Count >= Fewest).Select(each => new Reading(each.Key, sum(each.Value)));
}
