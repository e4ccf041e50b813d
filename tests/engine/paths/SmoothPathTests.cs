/*
 * Checks positions, directions and unit conversion along a smooth path. A looped ring of waypoints
 * stands in for a circle, whose length, headings and closest points are known from geometry, and
 * degenerate paths cover the case with no length at all.
 */
namespace Ostrevan.Tests.Cameras;

public sealed class SmoothPathTests
{
    /// <summary>
    /// Eight waypoints 45 degrees apart on a radius of 50, starting at +Z and turning towards +X,
    /// with the centre at x 100.
    /// </summary>
    private const string Circle = """
        Path:
          position: [100, 0, 0]
          components:
            - SmoothPath:
                _looped: true
                _waypoints: [{ repeat: 8, Position: [$(50 * sin(i * 45)), 0, $(50 * cos(i * 45))] }]
        """;

    [WorldFact]
    public void UnitsConvertAndWrapAroundALoop()
    {
        using var world = TestWorld.WithScene(Circle);
        var path = world.Find<SmoothPath>("Path");

        Assert.Equal(MathF.Tau * 50f, path.Length, 0.1f);
        // 1.25 laps wrap to 0.25, which is 2 of the 8 waypoints.
        Assert.Equal(2f, path.Convert(1.25f, PathUnit.Normalized, PathUnit.Waypoint), 0.001f);
        Assert.Equal(path.Length - 10f, path.Standardize(-10f, PathUnit.Distance), 0.001f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(150, 0, 0), path.PositionAt(0.25f, PathUnit.Normalized)), 0.01f);
        // Waypoint 2 is at +X, where the ring heads towards -Z, a yaw of 180.
        Assert.Equal(180f, path.OrientationAt(2f).EulerAngles.Y, 0.01f);
    }

    [WorldTheory]
    [InlineData(38f)]
    [InlineData(62f)]
    public void TheClosestPlaceMovesEvenlyPastWaypoints(float radius)
    {
        using var world = TestWorld.WithScene(Circle);
        var path = world.Find<SmoothPath>("Path");

        // The points circle 12 units inside or outside the ring and 3 above it. Angle and distance
        // along the path must grow together, without sticking or skipping at waypoints.
        for (float degrees = 0.5f; degrees < 360f; degrees++)
        {
            var point = path.Transform.Position + Quaternion.Euler(0f, degrees, 0f) * new Vector3(0f, 3f, radius);
            Assert.Equal(degrees, path.DistanceOf(point) / path.Length * 360f, 0.1f);
        }
    }

    /// <summary>
    /// No waypoint, one, or two in the same place leave no length to divide by and no direction to
    /// face, so the answers must be the origin and no rotation, even for NaN.
    /// </summary>
    [WorldTheory]
    [InlineData("[]")]
    [InlineData("[[0, 0, 0]]")]
    [InlineData("[[0, 0, 0], [0, 0, 0]]")]
    public void APathOfNoLengthIsAPoint(string waypoints)
    {
        using var world = TestWorld.WithScene($"Path: {{ components: [SmoothPath: {{ _waypoints: {waypoints} }}] }}");
        var path = world.Find<SmoothPath>("Path");

        Assert.Equal(Vector3.Zero, path.PositionAt(path.DistanceOf(Vector3.One), PathUnit.Distance));
        Assert.Equal(Quaternion.Identity, path.OrientationAt(float.NaN, PathUnit.Normalized));
    }
}
