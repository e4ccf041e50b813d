namespace Ostrevan;

/// <summary>Settings that many oscillators share.</summary>
public class OscillatorPreset : DataAsset
{
    /// <summary>Seconds per unit of curve time.</summary>
    [Unit("seconds a curve unit")]
    public float CurveTime = 1f;

    public Curve Curve = new();
}

public sealed class PositionOscillatorPreset : OscillatorPreset
{
    /// <summary>The local offset where the curve is 1.</summary>
    public Vector3 Axis;
}

public sealed class RotationOscillatorPreset : OscillatorPreset
{
    /// <summary>Degrees of pitch, yaw and roll where the curve is 1.</summary>
    [Unit("degrees")]
    public Vector3 Axis;
}
