namespace Ostrevan;

/// <summary>Swings several <see cref="RotationObject"/>s along one curve, each at its own pace.</summary>
public sealed class RotationsOsc : Behaviour, IFrameStep
{
    /// <summary>Multiplies every object's angles.</summary>
    [Serialized] private float _amplitude = 1f;

    /// <summary>Seconds per unit of curve time.</summary>
    [Unit("seconds a curve unit")]
    [Serialized] private float _period = 1f;

    /// <summary>Curve time added for every object.</summary>
    [Serialized] private float _phase;

    /// <summary>By default close to a cosine, 2π long.</summary>
    [Serialized]
    private Curve _curve = new(new CurveKey(0f, 1f), new CurveKey(MathF.PI, -1f), new CurveKey(MathF.Tau, 1f))
    {
        PreWrap = CurveWrap.Loop,
        PostWrap = CurveWrap.Loop,
    };

    [Serialized] private RotationObject?[] _objects = [];

    private float _curvePeriod;

    public void FrameStep()
    {
        for (int i = _objects.Length - 1; i >= 0; i--)
        {
            if (_objects[i].OrNull() is { MyTransform: { } transform } target)
                transform.LocalEulerAngles = target.OriginAngles + target.OscAngles * Advance(target);
        }
    }

    protected override void WhenEnabled() => _curvePeriod = CurveOscillator.PeriodOf(_curve);

    private float Advance(RotationObject target)
    {
        target.Clock += Clock.Delta;
        float period = _period * target.Period;
        float time = target.Clock / period;
        if (time >= _curvePeriod)
            target.Clock -= _curvePeriod * period;
        return _amplitude * _curve.Evaluate(target.Phase + (time + _phase));
    }
}

/// <summary>Something that a <see cref="RotationsOsc"/> swings around the rotation it was created with.</summary>
public sealed class RotationObject : Behaviour
{
    /// <summary>Degrees of pitch, yaw and roll where the curve is 1.</summary>
    [Unit("degrees")]
    public Vector3 OscAngles = Vector3.One;

    /// <summary>Multiplies the shared period.</summary>
    public float Period = 1f;

    /// <summary>Curve time added for this object.</summary>
    public float Phase;

    /// <summary>Null until the entity has been active.</summary>
    public Transform? MyTransform { get; private set; }

    public Vector3 OriginAngles { get; private set; }

    /// <summary>Seconds into the current swing.</summary>
    public float Clock { get; set; }

    protected override void WhenCreated() => (MyTransform, OriginAngles) = (Transform, Transform.LocalEulerAngles);
}
