namespace Quiverhall.Engine;

/// <summary>Directions and everyday operations for the standard vectors.</summary>
public static class VectorExtensions
{
    /// <summary>Far below the smallest movement in the game, the bow's sway of a few thousandths.</summary>
    const float Tolerance = 1e-5f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
    }

    extension(Vector3 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() > Tolerance ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public bool IsNear(Vector3 other) => Vector3.Distance(vector, other) < Tolerance;

        public Vector3 ClampedTo(float length) => vector.Length() > length ? vector.Normalized * length : vector;

        public Vector3 MovedTowards(Vector3 target, float maxStep) =>
            Vector3.Distance(vector, target) <= maxStep ? target : vector + (target - vector).Normalized * maxStep;

        /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
        public Vector3 LerpedTo(Vector3 target, float t) => Vector3.Lerp(vector, target, Maths.Clamp01(t));

        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.RadiansToDegrees;

        /// <summary>
        /// The component along axis 0, 1 or 2. The vector's own indexer throws for any other, and code that may throw
        /// it is left out of the native code compiled ahead, to be compiled when it first runs.
        /// </summary>
        public float Along(int axis) =>
            axis switch
            {
                0 => vector.X,
                1 => vector.Y,
                _ => vector.Z,
            };
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() > Tolerance ? Vector2.Normalize(vector) : Vector2.Zero;

        public Vector2 WithX(float x) => vector with { X = x };

        public Vector2 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => new(vector, z);

        public bool IsNear(Vector2 other) => Vector2.Distance(vector, other) < Tolerance;

        public Vector2 ClampedTo(float length) => vector.Length() > length ? vector.Normalized * length : vector;

        public Vector2 MovedTowards(Vector2 target, float maxStep) =>
            Vector2.Distance(vector, target) <= maxStep ? target : vector + (target - vector).Normalized * maxStep;

        /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
        public Vector2 LerpedTo(Vector2 target, float t) => Vector2.Lerp(vector, target, Maths.Clamp01(t));

        /// <summary>The turn to the other vector in degrees, positive anticlockwise.</summary>
        public float SignedAngleTo(Vector2 other) =>
            MathF.Atan2(vector.X * other.Y - vector.Y * other.X, Vector2.Dot(vector, other)) * Maths.RadiansToDegrees;
    }
}
