/*
 * Reads the machine's local time, independently of the engine's steps.
 */
namespace Mishap.Platform.Scene;

public sealed class SystemClock : IClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
