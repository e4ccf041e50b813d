namespace Ostrevan;

/// <summary>A curve stretched along both axes.</summary>
[Serializable]
public sealed class XYCurve
{
    /// <summary>The output where the curve is 1.</summary>
    public float Y;

    public Curve Curve = new();

    /// <summary>The input that reads the curve at time 1.</summary>
    public float X;

    public float GetValue(float x) => Y * Curve.Evaluate(x / X);
}
