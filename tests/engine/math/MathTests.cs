/*
 * Pins the conventions of the math types: handedness, rotation order, curve wrapping and the ends
 * of random ranges. Fixed examples settle the signs and edge cases, while CsCheck samples
 * AnyVector for properties that must hold for arbitrary angles and directions.
 */
using CsCheck;

namespace Ostrevan.Tests.Core;

public sealed class MathTests
{
    /// <summary>
    /// Whole numbers from -360 to 360 per component, used as degrees or as a direction. The zero
    /// vector can turn up, so direction tests filter it out.
    /// </summary>
    private static readonly Gen<Vector3> AnyVector =
        Gen.Int[-360, 360].Array[3].Select(parts => new Vector3(parts[0], parts[1], parts[2]));

    [Fact]
    public void TheWorldIsLeftHandedAndEulerAnglesApplyRollPitchYaw()
    {
        Assert.True((Quaternion.Euler(0, 90, 0) * Vector3.Forward).IsNear(Vector3.Right));
        // Pitch takes up to forward, then yaw takes forward to right. With yaw first, up would end
        // at forward.
        Assert.True((Quaternion.Euler(90, 90, 0) * Vector3.Up).IsNear(Vector3.Right));
        Assert.Equal(350f, Quaternion.Euler(-10, 0, 0).EulerAngles.X, 3);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f).Normalized);
    }

    /// <summary>
    /// Compares rotations, not angles, since different triples can mean the same turn: (100, 0, 0)
    /// equals (80, 180, 180).
    /// </summary>
    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation() => AnyVector.Sample(angles =>
        Quaternion.Angle(Quaternion.Euler(angles), Quaternion.Euler(Quaternion.Euler(angles).EulerAngles)) < 0.05f);

    /// <summary>
    /// The last condition covers a half turn, where the two directions are opposite and their cross
    /// product gives no axis.
    /// </summary>
    [Fact]
    public void LookAndFromToPointWhereAsked() => AnyVector.Where(v => v != default).Array[2].Sample(pair =>
        Vector3.Angle(Quaternion.Look(pair[0], pair[1]) * Vector3.Forward, pair[0]) < 0.1f
        && Vector3.Angle(Quaternion.FromTo(pair[0], pair[1]) * pair[0], pair[1]) < 0.1f
        && Vector3.Angle(Quaternion.FromTo(pair[0], -pair[0]) * pair[0], -pair[0]) < 0.1f);

    /// <summary>
    /// The curve rises by 2 per second up to time 2. At 2.5, Clamp holds 4, Loop reads time 0.5 and
    /// gives 1, and PingPong reads 1.5 and gives 3.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 2.5f, 4f)]
    [InlineData(CurveWrap.Loop, 2.5f, 1f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 3f)]
    [InlineData(CurveWrap.Loop, float.NaN, 0f)]
    [InlineData(CurveWrap.PingPong, float.PositiveInfinity, 0f)]
    public void CurvesWrapAndSurviveNaN(CurveWrap wrap, float time, float expected)
    {
        var curve = Curve.Linear(0f, 0f, 2f, 4f);
        curve.PostWrap = wrap;

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void IntegerRangesLeaveOutTheirEnd()
    {
        var source = new RandomSource(5);

        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => source.Range(-1, 2)).Distinct().Order());
        // An empty range yields its start.
        Assert.Equal(3, source.Range(3, 3));
    }
}
