/*
 * Pins down the edge cases of the maths and geometry helpers with small hand-checked figures:
 * relative float comparison, colour rounding, segment intersection, polygon fill rules, closest
 * points and curve sampling. Each test stands alone and needs no world.
 */
namespace Ostrevan.Tests.Foundation;

public sealed class MathTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1000f, 1000.005f, true)]
    [InlineData(1f, 1.00002f, false)]
    [InlineData(0f, 1e-9f, false)]
    public void FuzzyEqualityIsRelative(float x, float y, bool expected) =>
        Assert.Equal(expected, MathTools.AreFuzzyEqual(x, y));

    /// <summary>
    /// Channels are clamped to 0..1, multiplied by 255 and cut off: 0.999 gives 254.7 and so FE,
    /// and 0.5 gives 127.5 and so 7F.
    /// </summary>
    [Fact]
    public void HexColoursRoundDown() => Assert.Equal("#00FFFE7F", new Color(-1f, 2f, 0.999f, 0.5f).ToRGBAHex());

    [Theory]
    [InlineData(0, 2, 2, 0, 1f)]
    [InlineData(3, 5, 5, 3, null)]
    [InlineData(0, 1, 2, 3, null)]
    [InlineData(3, 3, 4, 4, null)]
    [InlineData(-1, -1, -4, -4, null)]
    [InlineData(3, 3, 1, 1, 1f)]
    [InlineData(-1, -1, 1, 1, 0f)]
    public void SegmentsIntersectOnlyWhereTheyShareAPoint(float cx, float cy, float dx, float dy, float? onDiagonal)
    {
        // The fixed segment runs from (0,0) to (2,2), so one number describes a point on it. Where
        // segments overlap, one shared end is reported: (3,3)-(1,1) gives 1. Without a hit the
        // point must still be zero.
        Vector2 a = default, b = new(2f), c = new(cx, cy), d = new(dx, dy), point = default;

        Assert.Equal(onDiagonal.HasValue, GeometryTools.GetSegmentIntersectionPoint(a, b, c, d, ref point));
        Assert.Equal(new Vector2(onDiagonal ?? 0f), point);
    }

    [Fact]
    public void AnAreaWoundTwiceIsInsideOnlyByTheWindingRule()
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        // Going round twice gives a winding number of 2, which is inside, but an even number of
        // edge crossings, which is outside.
        Vector2[] twice = [.. square, .. square];

        Assert.True(GeometryTools.IsPolygonContainsPoint(square, new(0.5f), useWindingFillMethod: false));
        Assert.False(GeometryTools.IsPolygonContainsPoint(square, new(1.5f, 0.5f)));
        Assert.True(GeometryTools.IsPolygonContainsPoint(twice, new(0.5f)));
        Assert.False(GeometryTools.IsPolygonContainsPoint(twice, new(0.5f), useWindingFillMethod: false));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(-2, 0)]
    [InlineData(12, 10)]
    public void TheClosestPointStaysOnTheSegment(float x, float closestX)
    {
        Vector2 closest = default, offset = default;
        GeometryTools.GetShortestPathFromPointToLine(default, new(10, 0), new(x, 3), ref closest, ref offset);
        Assert.Equal((new Vector2(closestX, 0), new Vector2(x - closestX, 3)), (closest, offset));
    }

    [Fact]
    public void AQuadraticCurveIsSampledAtEvenSteps()
    {
        var points = new Vector2[5];
        // Five points mean t = 0, 1/4, 1/2, 3/4 and 1, both ends included. At 1/4 the control
        // point adds 0.375 × (6,24) and the end 0.0625 × (12,0), which makes (3,9).
        GeometryTools.GetQuadBezierVertices(default, new(6, 24), new(12, 0), points, 5);
        Assert.Equal([new(0, 0), new(3, 9), new(6, 12), new(9, 9), new(12, 0)], points);
    }
}
