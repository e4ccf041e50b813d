namespace Ostrevan;

/// <summary>A cross-section of a course. Angles are in degrees.</summary>
/// <param name="Position">The middle of the street, or the lowest line of a tube.</param>
/// <param name="Twist">How far a tube's bottom has wound up its right wall.</param>
/// <param name="Flare">1 at a tube's mouth, whose lower half is square to meet the street; 0 where round.</param>
internal readonly record struct Station(
    float Distance, Vector3 Position, float Yaw, float Pitch, float Width, float Twist = 0f, float Flare = 0f)
{
    /// <summary>Units to which the land is laid: beyond any fog.</summary>
    public const float Horizon = 320f;

    /// <summary>Units to the left (X) and right (Y) before the land belongs to another stretch of the course.</summary>
    public Vector2 Reach { get; init; } = new(Horizon);

    public float HalfWidth => Width / 2f;

    public Quaternion Rotation => Quaternion.Euler(new Vector3(Pitch, Yaw, 0f));

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => float.SinCosPi(Yaw / 180f) is var (sin, cos) ? new Vector3(cos, 0f, -sin) : default;

    /// <summary>The middle of a tube.</summary>
    public Vector3 Axis => Position + Rotation * Vector3.Up * HalfWidth;

    public static Station Lerp(in Station a, in Station b, float t) => new(
        float.Lerp(a.Distance, b.Distance, t), Vector3.Lerp(a.Position, b.Position, t), float.Lerp(a.Yaw, b.Yaw, t),
        float.Lerp(a.Pitch, b.Pitch, t), float.Lerp(a.Width, b.Width, t), float.Lerp(a.Twist, b.Twist, t),
        float.Lerp(a.Flare, b.Flare, t))
    {
        Reach = Vector2.Lerp(a.Reach, b.Reach, t),
    };

    public Vector3 Point(float x, float y) => Position + Right * x + Vector3.Up * y;

    /// <summary>Units of land beyond the street's edge.</summary>
    /// <param name="side">-1 for the left, 1 for the right.</param>
    public float Room(int side) => MathF.Max((side < 0 ? Reach.X : Reach.Y) - HalfWidth, 1f);

    /// <summary>A point outward from the street's edge, as far as there is room.</summary>
    public Vector3 Beside(int side, float offset, float y) =>
        Point(side * (HalfWidth + MathF.Min(offset, Room(side))), y);

    /// <summary>The pose of something that stands on a tube's wall.</summary>
    public Quaternion WallRotation(float angle) => Rotation * Quaternion.AngleAxis(angle + Twist, Vector3.Forward);

    /// <param name="lift">Units from the wall toward the axis.</param>
    public Vector3 OnWall(float angle, float lift)
    {
        var (sin, cos) = float.SinCosPi((angle + Twist) / 180f);
        float square = cos > 0f ? 1f / MathF.Max(MathF.Abs(sin), cos) : 1f;
        return Axis + WallRotation(angle) * Vector3.Down * (HalfWidth * float.Lerp(1f, square, Flare) - lift);
    }
}
