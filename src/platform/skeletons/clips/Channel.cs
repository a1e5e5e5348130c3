namespace Mishap.Platform.Skeletons;

/// <summary>One thing about a bone that a clip can change.</summary>
internal enum Channel
{
    // These glide from value to value.
    At,
    Turn,
    Scale,
    Bend,
    Alpha,
    Tint,

    // These hold the strength and frequency of a motion that runs by itself.
    Shake,
    Wobble,
    Bob,
    Sway,
    Pulse,
    Spin,

    // These switch at once.
    On,
    Flip,
    Sprite,
    Blink,
    Show,
    Layer,
}
