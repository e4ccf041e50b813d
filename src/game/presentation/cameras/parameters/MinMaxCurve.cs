namespace Ostrevan;

/// <summary>Maps a ratio in 0..1 to a value between two ends.</summary>
[Serializable]
public sealed class MinMaxCurve
{
    /// <summary>The value where the curve is 0.</summary>
    public float Min;

    public Curve Curve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The value where the curve is 1.</summary>
    public float Max;

    public float GetValue(float ratio) => Scalar.LerpUnclamped(Min, Max, Curve.Evaluate(ratio));
}

/// <summary>A weight over time.</summary>
[Serializable]
public sealed class ValueCurve
{
    /// <summary>The weight, over 0..1.</summary>
    public Curve Curve = new();

    /// <summary>Seconds of one pass.</summary>
    public float Value;
}
