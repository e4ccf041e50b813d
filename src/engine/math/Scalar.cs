namespace Ostrevan.Engine;

/// <summary>Float helpers that <see cref="MathF"/> lacks. Angles are degrees.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts a minimum above the maximum.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Blends with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the two ends, in 0..1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>-1 for negative values, otherwise 1 (also for zero).</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Wraps the value into 0..length, also from below.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Drops the fraction. NaN, infinities and values out of range give the smallest int.</summary>
    public static int ToInt(double value) => value is > int.MinValue and < 2147483648.0 ? (int)value : int.MinValue;

    /// <summary>Rounds halves to the even neighbour; out of range as <see cref="ToInt"/>.</summary>
    public static int RoundToInt(double value) => ToInt(Math.Round(value));

    public static int FloorToInt(double value) => ToInt(Math.Floor(value));

    public static int CeilToInt(double value) => ToInt(Math.Ceiling(value));

    /// <summary>One step of a critically damped approach that takes about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float omega = 2f / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-omega * deltaTime);
        float offset = current - target;
        float drift = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
