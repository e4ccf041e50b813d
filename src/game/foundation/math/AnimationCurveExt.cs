using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

public static class AnimationCurveExt
{
    // Our keys have no weights. A cubic Hermite segment is a Bézier segment whose handles weigh a third.
    private const float HermiteWeight = 1f / 3f;

    [return: NotNullIfNotNull(nameof(curve))]
    public static Curve? CreateClone(this Curve? curve) =>
        curve is null ? null : new Curve([.. curve.Keys]) { PreWrap = curve.PreWrap, PostWrap = curve.PostWrap };

    /// <summary>A heading and one line for each key.</summary>
    public static string ToDebugString(this Curve? curve) => curve is null
        ? "(null)"
        : $"Curve {curve.Keys.Length} keys, [{curve.PreWrap}, {curve.PostWrap}]:"
            + string.Concat(curve.Keys.Select(Line));

    private static string Line(CurveKey key) =>
        $"\n    {key.Time} -> {key.Value}; inTangent={key.InSlope}; outTangent={key.OutSlope}; "
        + $"inWeight={HermiteWeight}; outWeight={HermiteWeight}; weightedMode=None";
}
