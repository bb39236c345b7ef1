namespace Tillwick.Engine.Maths;

/// <summary>Additions to the standard vectors. Their own <c>Lerp</c> overshoots; <c>LerpTo</c> does not.</summary>
public static class Vectors
{
    private const float ShortestDirection = 0.00001f;

    extension(Vector2 v)
    {
        public Vector3 XY0 => new(v, 0f);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => v.Length() > ShortestDirection ? Vector2.Normalize(v) : Vector2.Zero;

        /// <summary>The same direction as <c>Normalized</c>, for a vector whose length has been taken already.</summary>
        public Vector2 NormalizedBy(float length) => length > ShortestDirection ? v / length : Vector2.Zero;

        public Vector2 WithX(float x) => new(x, v.Y);

        public Vector2 WithY(float y) => new(v.X, y);

        public Vector3 WithZ(float z) => new(v, z);

        public Vector2 LerpTo(Vector2 to, float t) => Vector2.Lerp(v, to, Scalar.Clamp01(t));

        public Vector2 MovedTowards(Vector2 to, float maxStep) =>
            Vector2.Distance(v, to) <= maxStep ? to : v + (to - v).Normalized * maxStep;

        /// <summary>Turned anticlockwise.</summary>
        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
            return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }

        /// <summary>The anticlockwise turn to another direction, in degrees from -180 to 180.</summary>
        public float SignedAngleTo(Vector2 to) =>
            MathF.Atan2(v.X * to.Y - v.Y * to.X, Vector2.Dot(v, to)) * Scalar.RadiansToDegrees;

        public float AngleTo(Vector2 to) => MathF.Abs(v.SignedAngleTo(to));
    }

    extension(Vector3 v)
    {
        public Vector2 XY => new(v.X, v.Y);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.Length() > ShortestDirection ? Vector3.Normalize(v) : Vector3.Zero;

        public Vector3 WithX(float x) => new(x, v.Y, v.Z);

        public Vector3 WithY(float y) => new(v.X, y, v.Z);

        public Vector3 WithZ(float z) => new(v.X, v.Y, z);

        public Vector3 LerpTo(Vector3 to, float t) => Vector3.Lerp(v, to, Scalar.Clamp01(t));
    }
}
