using static System.FormattableString;

namespace Mishap.Workbench.Continuity;

/// <summary>A fault of continuity that a take showed: an item's picture drawn twice, or gone with nothing to explain it.</summary>
/// <param name="Picture">The name of the item's sprite, which is how levels and allowances name it.</param>
/// <param name="Detail">Who drew it, and where.</param>
public sealed record Finding(int Level, Fault Fault, string Picture, double Time, string Detail)
{
    /// <summary>The item, or the actor and prop, whose picture is at fault: <c>dog.wish</c>.</summary>
    public string Drawer { get; init; } = "";

    public override string ToString() => Invariant(
        $"continuity: Level_{Level} at {Time:0.00} s: {Picture} {(Fault == Fault.Doubled ? "is drawn twice" : "vanishes")}: {Detail}");
}

/// <summary>The two faults of continuity that the workbench can see.</summary>
public enum Fault { Doubled, Vanished }
