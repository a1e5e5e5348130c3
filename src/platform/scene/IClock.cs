namespace Mishap.Platform.Scene;

/// <summary>The date and time of day.</summary>
public interface IClock
{
    /// <summary>Local time, with its offset.</summary>
    DateTimeOffset Now { get; }
}
