namespace Ostrevan.Engine;

/// <summary>
/// Rotations in degrees. Positive yaw turns +z toward +x, Euler angles apply z, then x, then y, and
/// <c>a * b</c> applies b first.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn around an axis of any length; identity for a zero axis.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit != default
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegreesToRadians)
                : Quaternion.Identity;

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.UnitY);

        /// <summary>Points z along <paramref name="forward"/> with y toward up; identity for a zero forward.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == default)
                return Quaternion.Identity;

            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == default)
                return Quaternion.FromTo(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)).Normalized;
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            from = from.Normalized;
            to = to.Normalized;
            float dot = Vector3.Dot(from, to);
            if (dot > -0.999999f)
                return new Quaternion(Vector3.Cross(from, to), 1f + dot).Normalized;

            var axis = Vector3.ProjectOnPlane(MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, from);
            return Quaternion.AngleAxis(180f, axis);
        }

        /// <summary>Degrees between two rotations, 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            float sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
            return 2f * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Scalar.Clamp01(t)).Normalized;

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from, to, Scalar.Clamp01(t)).Normalized;

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is > 0f and var angle
                ? Quaternion.SlerpClamped(from, to, maxDegrees / angle)
                : to;

        /// <summary>The unit rotation; identity for zero or NaN.</summary>
        public Quaternion Normalized =>
            rotation.Length() is > 1e-10f and var length ? rotation * (1f / length) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                float pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll are one turn: report it all as yaw.
                return level < 1e-4f
                    ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0f)
                    : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
            }
        }

        /// <summary>The turn as degrees (0..360) around a unit axis; no turn gives the x axis.</summary>
        public void ToAngleAxis(out float degrees, out Vector3 axis)
        {
            var vector = new Vector3(rotation.X, rotation.Y, rotation.Z);
            float sine = vector.Length();
            degrees = 2f * MathF.Atan2(sine, rotation.W) * Scalar.RadiansToDegrees;
            axis = sine > 1e-8f ? vector / sine : Vector3.UnitX;
        }
    }

    // Rounding noise just below zero must read as 0, not as 360.
    private static float Wrap(float radians) =>
        (radians * Scalar.RadiansToDegrees) is var degrees
            && degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
}
