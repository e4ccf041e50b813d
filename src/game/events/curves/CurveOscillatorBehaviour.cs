namespace Ostrevan;

/// <summary>Idle motion along a curve. Each enabling draws a speed and a phase, so copies fall out of step.</summary>
public abstract class CurveOscillatorBehaviour : Behaviour, IFrameStep
{
    /// <summary>Seconds per unit of curve time, before a random factor of 1 to 2.</summary>
    [Unit("seconds a curve unit")]
    public float CurveTime = 1f;

    public Curve Curve = new();

    /// <summary>Null while disabled.</summary>
    protected CurveOscillator? Oscillator { get; private set; }

    /// <summary>Takes effect at the next enabling.</summary>
    public void SetPreset(OscillatorPreset preset) => (CurveTime, Curve) = (preset.CurveTime, preset.Curve);

    public void FrameStep() => UpdateValue(Oscillator!.Oscillate());

    protected abstract void SaveOrigins();

    protected abstract void RestoreOrigins();

    protected abstract void UpdateValue(float oscillatorValue);

    protected override void WhenEnabled()
    {
        SaveOrigins();
        float seconds = CurveTime * RandomSource.Game.Range(1f, 2f);
        float phase = RandomSource.Game.Range(0f, seconds);
        Oscillator = new CurveOscillator(Curve) { Frequency = 1f / seconds, Phase = phase };
        Oscillator.Start();
    }

    protected override void WhenDisabled()
    {
        Oscillator = null;
        RestoreOrigins();
    }
}

/// <summary>Bobs its entity.</summary>
public sealed class PositionOscillator : CurveOscillatorBehaviour
{
    /// <summary>The local offset where the curve is 1.</summary>
    public Vector3 Axis;

    private Transform _thisTransform = null!;
    private Vector3 _basePosition;

    public void SetPreset(PositionOscillatorPreset preset)
    {
        base.SetPreset(preset);
        Axis = preset.Axis;
    }

    protected override void SaveOrigins()
    {
        _thisTransform = Transform;
        _basePosition = _thisTransform.LocalPosition;
    }

    protected override void RestoreOrigins() => _thisTransform.LocalPosition = _basePosition;

    protected override void UpdateValue(float oscillatorValue) =>
        _thisTransform.LocalPosition = _basePosition + Axis * oscillatorValue;
}

/// <summary>Rocks its entity.</summary>
public sealed class RotationOscillator : CurveOscillatorBehaviour
{
    /// <summary>Degrees of pitch, yaw and roll where the curve is 1.</summary>
    [Unit("degrees")]
    public Vector3 Axis;

    private Transform _thisTransform = null!;
    private Vector3 _originEulerAngles;

    public void SetPreset(RotationOscillatorPreset preset)
    {
        base.SetPreset(preset);
        Axis = preset.Axis;
    }

    protected override void SaveOrigins()
    {
        _thisTransform = Transform;
        _originEulerAngles = _thisTransform.LocalEulerAngles;
    }

    protected override void RestoreOrigins() => _thisTransform.LocalEulerAngles = _originEulerAngles;

    protected override void UpdateValue(float oscillatorValue) =>
        _thisTransform.LocalEulerAngles = _originEulerAngles + Axis * oscillatorValue;
}
