using Mishap.Platform.Scene;

namespace Mishap.Platform.Physics;

/// <summary>A collider's shape in the world: a rectangle at any angle, with a depth.</summary>
internal readonly struct Box(Vector3 centre, Matrix3x2 place, Vector3 half)
{
    private const float DepthTolerance = 1e-3f;

    private readonly Vector3 centre = centre;
    private readonly Vector2 across = Vector2.TransformNormal(new Vector2(half.X, 0), place);
    private readonly Vector2 up = Vector2.TransformNormal(new Vector2(0, half.Y), place);
    private readonly float halfDepth = half.Z;

    public float Front => centre.Z - halfDepth;

    /// <summary>A quarter of the face's area.</summary>
    public float Extent => float.Abs(Vector2.Cross(across, up));

    public bool Covers(Vector2 point) => Extent > 0
        && float.Abs(Vector2.Cross(point - centre.XY, up)) <= Extent
        && float.Abs(Vector2.Cross(point - centre.XY, across)) <= Extent;

    public bool Touches(in Box other) => Extent > 0 && other.Extent > 0
        && float.Abs(centre.Z - other.centre.Z) <= halfDepth + other.halfDepth + DepthTolerance
        && !IsApart(other, across) && !IsApart(other, up) && !IsApart(other, other.across) && !IsApart(other, other.up);

    /// <summary>Whether a line along <paramref name="edge"/> can pass between the two.</summary>
    private bool IsApart(in Box other, Vector2 edge) =>
        float.Abs(Vector2.Cross(other.centre.XY - centre.XY, edge)) > Reach(edge) + other.Reach(edge);

    private float Reach(Vector2 edge) => float.Abs(Vector2.Cross(across, edge)) + float.Abs(Vector2.Cross(up, edge));
}
