namespace Mishap.Workbench.Continuity;

/// <summary>
/// Faults of continuity in the first levels that were found by their cold reads and wait for their art to be mended.
/// Each entry goes when its level is mended; a new level never gets one.
/// </summary>
internal static class KnownFaults
{
    /// <summary>Each names the item's sprite, the item, or the actor and prop that draws it, as an allowance does.</summary>
    private static readonly (int Level, Fault Fault, string Picture)[] All =
    [
        (11, Fault.Vanished, "dog.toy"), // the bomb that the dog fetches is gone in mid-air when the hint cuts in
        (14, Fault.Vanished, "feather"), // the feather goes as the rock lands on the seesaw
        (39, Fault.Vanished, "oil_can"), // the can goes with the car in the skip
    ];

    public static IEnumerable<(Fault Fault, string Picture)> Of(int level) =>
        All.Where(each => each.Level == level).Select(each => (each.Fault, each.Picture));
}
