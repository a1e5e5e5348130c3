/*
 * Computes a particle's transform directly from its elapsed time and its progress through life.
 * Pose finds a launch direction and starting point, adds the closed form of motion under gravity
 * and drag, then lays sway and orbit on top, and last sets rotation and scale. Chance comes from
 * the caller's Luck, whose state moves on with each draw, so adding, removing or reordering draws
 * changes the later values of every particle.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Effects;

/// <summary>How a particle moves, turns and grows, worked out for any moment without stepping through those before it.</summary>
internal sealed class Flight(DataNode node)
{
    public static readonly string[] Keys =
    [
        "at", "area", "radius", "angle", "speed", "gravity", "drag", "sway", "orbit",
        "size", "grow", "turn", "spin", "tumble", "align",
    ];

    private const float SwaysPerSecond = 0.9f;

    private readonly Vector2 at = node["at"]?.Pair ?? default;
    private readonly Vector2 area = node["area"]?.Pair ?? default;
    private readonly Vector2 radius = node["radius"]?.Pair ?? default;
    private readonly Vector2 angle = node["angle"]?.Pair ?? new Vector2(90);
    private readonly Vector2 speed = node["speed"]?.Pair ?? default;
    /// <summary>
    /// A positive number in the data pulls towards negative y.
    /// </summary>
    private readonly Vector2 gravity = new(0, -node["gravity"]?.Number ?? 0);
    private readonly float drag = node["drag"]?.Number ?? 0;
    private readonly float sway = node["sway"]?.Number ?? 0;
    private readonly Vector2 orbit = node["orbit"]?.Pair ?? default;
    private readonly Vector2 size = node["size"]?.Pair ?? Vector2.One;
    private readonly Curve grow = new(node["grow"]);
    private readonly Vector2 turn = node["turn"]?.Pair ?? default;
    private readonly Vector2 spin = node["spin"]?.Pair ?? default;
    private readonly float tumble = node["tumble"]?.Number ?? 0;
    private readonly bool align = node["align"]?.Flag ?? false;

    public Matrix3x2 Pose(ref Luck luck, float spread, float time, float progress)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(float.Lerp(angle.X, angle.Y, spread)));
        var direction = new Vector2(cosine, sine);
        var launch = direction * luck.Within(speed);
        // The area is a box centred on the point: a width of 10 reaches 5 to either side. The
        // radius then pushes the start outwards along the launch direction.
        var start = at + area * new Vector2(luck.Next() - 0.5f, luck.Next() - 0.5f) + direction * luck.Within(radius);

        // Drag bleeds off the launch and holds the fall to a steady speed.
        float kept = MathF.Exp(-drag * time), coast = drag > 0 ? (1 - kept) / drag : time;
        // With drag 2, a launch of 100 has carried 43.2 after one second and has a speed of 13.5
        // left. The case without drag is separate because the formula would divide by zero.
        var position = start + launch * coast + gravity * (drag > 0 ? (time - coast) / drag : time * time / 2);
        var velocity = launch * kept + gravity * coast;

        float phase = luck.Next() * MathF.Tau;
        position.X += sway * progress * MathF.Sin(phase + time * MathF.Tau * SwaysPerSecond);
        // One full circle over the life, starting from the positive x side when orbit.X is
        // positive.
        position += orbit * new Vector2(MathF.Cos(progress * MathF.Tau), MathF.Sin(progress * MathF.Tau));

        float rotation = float.DegreesToRadians(luck.Within(turn) + luck.Within(spin) * time);
        // A motionless particle has no heading of its own, so it faces the way it would have been
        // launched.
        var heading = velocity == default ? direction : velocity;
        if (align) rotation += MathF.Atan2(heading.Y, heading.X);

        float scale = luck.Within(size) * grow.At(progress);
        // Swings between 1 and -1, squashing the sprite's height and mirroring it, as if it turned
        // over in the air.
        float facing = tumble > 0 ? MathF.Cos(phase + time * MathF.Tau * tumble) : 1;
        return Matrix3x2.CreateScale(scale, scale * facing) * Matrix3x2.CreateRotation(rotation)
            * Matrix3x2.CreateTranslation(position);
    }
}
