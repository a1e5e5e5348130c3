namespace Mishap.Platform.Input;

/// <summary>
/// The mouse or the first finger, in screen pixels from the top left. The host queues what happens, and each
/// step takes at most one button change from the queue, so that no click is too short to be seen.
/// </summary>
public sealed class Pointer
{
    private readonly Queue<(Vector2 At, bool Down)> queue = [];
    private (Vector2 At, bool Down) latest;
    private float pendingWheel;

    public Vector2 Position { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentDown => WentDownOnWidgets && Shields == 0;
    public bool WentUp { get; private set; }

    /// <summary>Notches turned in this step; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Fingers on the screen; 0 with a mouse.</summary>
    public int TouchCount { get; set; }

    /// <summary>Whether all that was queued has been played.</summary>
    public bool IsIdle => queue.Count == 0;

    /// <summary>A press began in this step, whether or not a <see cref="PointerShield"/> is up.</summary>
    internal bool WentDownOnWidgets { get; private set; }
    internal int Shields { get; set; }

    public void MoveTo(Vector2 position) => Queue((position, latest.Down));

    public void Press() => Queue((latest.At, true));

    public void Release() => Queue((latest.At, false));

    public void Scroll(float notches) => pendingWheel += notches;

    internal void Step()
    {
        (WentDownOnWidgets, WentUp, Wheel, pendingWheel) = (false, false, pendingWheel, 0);
        var before = Position;
        while (queue.TryPeek(out var next) && next.Down == IsHeld) Position = queue.Dequeue().At;

        // A drag's last position gets a frame of its own, so that what is held arrives there before it is let go.
        if (queue.Count == 0 || (IsHeld && Position != before)) return;
        IsHeld = queue.Dequeue().Down;
        (WentDownOnWidgets, WentUp) = (IsHeld, !IsHeld);
    }

    private void Queue((Vector2 At, bool Down) state) => queue.Enqueue(latest = state);
}
