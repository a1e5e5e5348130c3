namespace Mishap.Platform.Scene;

/// <summary>A clock that moves on with the engine's steps, and that a test can set.</summary>
public sealed class SteppedClock : IClock
{
    public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
}
