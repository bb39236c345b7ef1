namespace Tillwick.Engine.Maths;

/// <summary>Quaternions in degrees. Euler angles turn about z, then x, then y.</summary>
public static class Rotations
{
    private const float GimbalLock = 0.99999f;

    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Scalar.DegreesToRadians,
                x * Scalar.DegreesToRadians,
                z * Scalar.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

        /// <summary>Turns +z to <paramref name="forward"/>; no turn at all for a zero direction.</summary>
        public static Quaternion Looking(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                x = Vector3.Cross(MathF.Abs(z.Z) < GimbalLock ? Vector3.UnitZ : Vector3.UnitY, z).Normalized;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new Vector4(x, 0f), new Vector4(y, 0f), new Vector4(z, 0f), Vector4.UnitW)
            );
        }

        /// <summary>The Euler angles, each from 0 up to 360.</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var radians =
                    MathF.Abs(m.M32) < GimbalLock
                        ? new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : new Vector3(MathF.CopySign(MathF.PI / 2f, -m.M32), MathF.Atan2(-m.M13, m.M11), 0f);
                return new Vector3(ToDegrees(radians.X), ToDegrees(radians.Y), ToDegrees(radians.Z));
            }
        }

        public Vector3 Turn(Vector3 vector) => Vector3.Transform(vector, q);
    }

    // Rounding noise just below zero would otherwise read as a full turn.
    private static float ToDegrees(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0f : Scalar.Repeat(radians * Scalar.RadiansToDegrees, 360f);
}
