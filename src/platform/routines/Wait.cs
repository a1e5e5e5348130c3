namespace Mishap.Platform.Routines;

/// <summary>What a routine waits for between two of its steps. Yielding another routine waits for its end.</summary>
public readonly struct Wait
{
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal float Length { get; private init; }
    internal bool IsEndOfFrame { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal Routine? Other { get; private init; }

    /// <summary>At least one frame, rounded up to whole frames.</summary>
    public static Wait Seconds(float seconds) => new() { Length = seconds };

    /// <summary>Runs out even while the time scale is 0.</summary>
    public static Wait UnscaledSeconds(float seconds) => new() { Length = seconds, IsUnscaled = true };

    public static implicit operator Wait(Routine routine) => new() { Other = routine };
}
