namespace Mishap.Workbench.Scripts;

/// <summary>One line of a script. Which of the values mean anything depends on the verb.</summary>
public sealed record Step(Verb Verb, string Text, int Line)
{
    public Aim? Aim { get; init; }

    /// <summary>Where a drag ends.</summary>
    public Aim? Destination { get; init; }

    public float Seconds { get; init; }

    /// <summary>The kind of trace event that <c>until</c> waits for; none when it waits for a condition.</summary>
    public string? Event { get; init; }

    /// <summary>The name that the awaited event must have, or the file of a shot.</summary>
    public string? Name { get; init; }

    /// <summary>What <c>expect</c> asserts, or <c>until</c> waits for.</summary>
    public Condition? Condition { get; init; }
}
