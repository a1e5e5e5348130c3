/*
 * Does the rectangle arithmetic for bounds and views. Edges count as inside throughout, so areas
 * that merely touch overlap, and Within then gives an area of no width or height, not null.
 * Nothing checks that Min lies below Max, so callers must keep that order.
 */
namespace Mishap.Platform.Rendering;

/// <summary>An upright rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public static Area Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Covers(Area other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && Max.X >= other.Max.X && Max.Y >= other.Max.Y;

    public bool Overlaps(Area other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Area Union(Area other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The part of this that lies within the other, if any does.</summary>
    public Area? Within(Area other) => Overlaps(other) ? new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)) : null;

    /// <summary>The smallest upright rectangle around this one after the transform.</summary>
    public Area Transformed(Matrix3x2 matrix)
    {
        // Each side is turned into a vector, and the absolute parts add up to the new size. A
        // quarter turn makes a 4 by 2 area 2 by 4.
        var size = Vector2.Abs(Size.X * new Vector2(matrix.M11, matrix.M12))
            + Vector2.Abs(Size.Y * new Vector2(matrix.M21, matrix.M22));
        return Around(Vector2.Transform(Centre, matrix), size);
    }
}
