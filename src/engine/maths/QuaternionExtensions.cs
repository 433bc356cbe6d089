namespace Quiverhall.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Maths.DegreesToRadians,
                x * Maths.DegreesToRadians,
                z * Maths.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        /// <summary>The rotation that points z along <paramref name="forward"/> and y as near up as it can.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            Vector3 z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            Vector3 x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            Vector3 y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Normalized == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            return Quaternion.AngleAxis(from.AngleTo(to), axis);
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    extension(Quaternion rotation)
    {
        /// <summary>The same rotation as Euler angles, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = rotation.X,
                    y = rotation.Y,
                    z = rotation.Z,
                    w = rotation.W;
                double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
                // Looking straight up or down, yaw and roll turn about one axis; give all of the turn to yaw.
                if (Math.Abs(sinPitch) > 0.9999999)
                    return Degrees(Math.CopySign(Math.PI / 2, sinPitch), 2 * Math.Atan2(y, w), 0);
                return Degrees(
                    Math.Asin(sinPitch),
                    Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z),
                    Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)
                );
            }
        }

        public float AngleTo(Quaternion other) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1f)) * Maths.RadiansToDegrees;

        /// <summary>Interpolates along the shortest arc with <paramref name="t"/> held between 0 and 1.</summary>
        public Quaternion LerpedTo(Quaternion target, float t) => Quaternion.Slerp(rotation, target, Maths.Clamp01(t));

        public Quaternion TurnedTowards(Quaternion target, float maxDegrees) =>
            rotation.AngleTo(target) is > 0f and var angle ? rotation.LerpedTo(target, maxDegrees / angle) : target;
    }

    static Vector3 Degrees(double x, double y, double z) => new(Degrees(x), Degrees(y), Degrees(z));

    static float Degrees(double radians) => Maths.Repeat((float)double.RadiansToDegrees(radians), 360f);
}
