namespace Ostrevan.Engine;

/// <summary>Makes the camera sway as if it were held by hand.</summary>
public sealed class NoiseStage : CameraStage
{
    /// <summary>Degrees of pitch, yaw and roll at gain 1.</summary>
    [Unit("degrees")]
    public Vector3 Angles = new(0.5f, 0.5f, 0.25f);

    /// <summary>Sways a second at gain 1.</summary>
    [Unit("sways a second")]
    public float Frequency = 1f;

    public float AmplitudeGain = 1f;

    public float FrequencyGain = 1f;

    // Summed up, so that a change of frequency makes no jump.
    private double _phase;

    internal override StageKind Kind => StageKind.Shake;

    internal override void Apply(ref Shot shot, in StageStep step)
    {
        _phase += step.DeltaTime * Frequency * FrequencyGain;
        var sway = new Vector3(Wave(1.0, 2.37), Wave(0.81, 1.93), Wave(0.67, 2.71));
        shot.Rotation *= Quaternion.Euler(sway * Angles * AmplitudeGain);
    }

    /// <summary>Two sines of unrelated periods, which never seem to repeat.</summary>
    private float Wave(double slow, double fast) =>
        (float)(0.7 * Math.Sin(Math.Tau * _phase * slow) + 0.3 * Math.Sin(Math.Tau * _phase * fast));
}
