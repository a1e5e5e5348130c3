namespace Mishap.Workbench.Scripts;

/// <summary>What <c>expect</c> asserts and <c>until</c> can wait for: a state of the scene rather than an event.</summary>
public sealed record Condition(Aim Subject, Quality Quality)
{
    /// <summary>Units between two centres that still count as near.</summary>
    public const float UsualNearness = 1;

    /// <summary>The clip that <see cref="Quality.Playing"/> names, without a blood ending.</summary>
    public string? Clip { get; init; }

    /// <summary>What <see cref="Quality.Near"/> measures to.</summary>
    public Aim? Other { get; init; }

    public float Units { get; init; } = UsualNearness;
}

/// <summary>The states that a condition can name.</summary>
public enum Quality { Visible, Hidden, Playing, Near }
