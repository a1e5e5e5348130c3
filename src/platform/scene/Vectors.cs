namespace Mishap.Platform.Scene;

/// <summary>The game is flat but its positions have depth; these go between the two.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 Shifted(float x, float y) => new(vector.X + x, vector.Y + y, vector.Z);

        /// <summary>The distance in x and y alone.</summary>
        public float FlatDistanceTo(Vector3 other) => Vector2.Distance(vector.XY, other.XY);

        /// <summary>A step of at most <paramref name="distance"/> that never passes the goal.</summary>
        public Vector3 Towards(Vector3 goal, float distance) =>
            Vector3.Distance(vector, goal) <= distance ? goal : vector + Vector3.Normalize(goal - vector) * distance;
    }
}
