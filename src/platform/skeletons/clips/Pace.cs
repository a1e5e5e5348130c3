namespace Mishap.Platform.Skeletons;

/// <summary>How a move in a clip spends its time.</summary>
internal enum Pace
{
    Smooth,
    Linear,
    In,
    Out,
    Back,
    Windup,
    Bounce,
    Elastic,
    Snap,
}
