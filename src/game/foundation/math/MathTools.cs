namespace Ostrevan;

public abstract class MathTools : MathConstants
{
    public const float FloatCompareEpsilon = 1e-5f;

    /// <summary>Whether the two differ by less than <paramref name="epsilon"/> times the larger of them.</summary>
    public static bool AreFuzzyEqual(float x, float y, float epsilon = FloatCompareEpsilon) =>
        // Without the exact test, two zeros would differ: the tolerance at zero underflows to nothing.
        x == y || MathF.Abs(x - y) < MathF.Max(MathF.Max(MathF.Abs(x), MathF.Abs(y)), 8f * float.Epsilon) * epsilon;

    public static bool IsFuzzyZero(float x, float epsilon = FloatCompareEpsilon) => MathF.Abs(x) < epsilon;

    /// <summary>k⁰ + k¹ + … up to the power <paramref name="pow"/>.</summary>
    public static float PowerSeries(int pow, float k)
    {
        float sum = 0f;
        for (int i = 0; i <= pow; i++)
            sum += MathF.Pow(k, i);
        return sum;
    }

    /// <summary>The value at a key, on the line between two keyed values and held at its ends.</summary>
    public static float LerpAsKey(float aValue, float bValue, float aKey, float bKey, float key) =>
        aKey == bKey ? aValue : Scalar.Lerp(aValue, bValue, (key - aKey) / (bKey - aKey));

    public static float LerpAsKeyUnclamped(float aValue, float bValue, float aKey, float bKey, float key) =>
        aKey == bKey ? aValue : Scalar.LerpUnclamped(aValue, bValue, (key - aKey) / (bKey - aKey));
}
