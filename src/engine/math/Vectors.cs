namespace Ostrevan.Engine;

/// <summary>What <see cref="Vector3"/> lacks for a left-handed world with y up and z forward.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;

        public bool IsAllFinite => float.IsFinite(vector.X + vector.Y + vector.Z);

        /// <summary>Whether the two points are within 1e-5 of each other.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < 1e-10f;

        public Vector3 ClampLength(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;

        /// <summary><see cref="Vector3.Lerp(Vector3, Vector3, float)"/> with t clamped to 0..1.</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            float distance = Vector3.Distance(current, target);
            return distance <= maxDistance || distance == 0f
                ? target
                : current + (target - current) * (maxDistance / distance);
        }

        public static Vector3 Project(Vector3 value, Vector3 onto) =>
            onto.LengthSquared() is > 1e-15f and var squared ? onto * (Vector3.Dot(value, onto) / squared) : default;

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>Degrees between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == default || to == default
                ? 0f
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.RadiansToDegrees;

        /// <summary>The angle, negative when the turn runs against <paramref name="axis"/>.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>Turns one direction toward the other and blends their lengths; t is clamped to 0..1.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            if (from.Normalized == default || to.Normalized == default)
                return Vector3.LerpClamped(from, to, t);

            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Scalar.Lerp(from.Length(), to.Length(), t);
        }

        /// <inheritdoc cref="Scalar.SmoothDamp"/>
        public static Vector3 SmoothDamp(
            Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
            Scalar.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
            Scalar.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
            Scalar.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;
    }
}
