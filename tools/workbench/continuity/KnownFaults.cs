namespace Mishap.Workbench.Continuity;

/// <summary>
/// Faults of continuity in the first levels that were found by their cold reads and wait for their art to be mended.
/// Each entry goes when its level is mended; a new level never gets one.
/// </summary>
internal static class KnownFaults
{
    private static readonly (int Level, Fault Fault, string Picture)[] All =
    [
    ];

    public static IEnumerable<(Fault Fault, string Picture)> Of(int level) =>
        All.Where(each => each.Level == level).Select(each => (each.Fault, each.Picture));
}
