namespace Ostrevan;

/// <summary>Plays a curve as a periodic signal.</summary>
[Serializable]
public sealed class CurveOscillator(Curve curve)
{
    /// <summary>Curve time per second.</summary>
    public float Frequency = 1f;

    /// <summary>Curve time added at every evaluation.</summary>
    public float Phase;

    public Curve Curve = curve;

    /// <summary>For the owner's use; stepping ignores it.</summary>
    public bool IsPlaying;

    private float _curvePeriod;
    private float _clockTime;

    public CurveOscillator() : this(new Curve())
    {
    }

    /// <summary>Over a new curve that loops.</summary>
    public CurveOscillator(CurveKey[] keys)
        : this(new Curve(keys) { PreWrap = CurveWrap.Loop, PostWrap = CurveWrap.Loop })
    {
    }

    /// <summary>Over a new curve that loops, from time, value, time, value and so on.</summary>
    public CurveOscillator(float[] pairs)
        : this(pairs.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new CurveKey(pair[0], pair[1])).ToArray())
    {
    }

    /// <summary>The curve time after which a curve repeats; 0 without keys.</summary>
    public static float PeriodOf(Curve curve)
    {
        float span = curve.Keys.Length > 0 ? curve.EndTime - curve.Keys[0].Time : 0f;
        return curve.PreWrap == CurveWrap.PingPong || curve.PostWrap == CurveWrap.PingPong ? span * 2f : span;
    }

    /// <summary>Rewinds the clock and returns the first value.</summary>
    public float Start()
    {
        _curvePeriod = PeriodOf(Curve);
        _clockTime = 0f;
        IsPlaying = true;
        return Curve.Evaluate(Phase);
    }

    public void Stop() => IsPlaying = false;

    public float Oscillate() => Oscillate(Clock.Delta);

    public float Oscillate(float deltaTime) => Oscillate(deltaTime, out int _);

    public float Oscillate(out bool isPeriodPassed) => Oscillate(Clock.Delta, out isPeriodPassed);

    public float Oscillate(float deltaTime, out bool isPeriodPassed)
    {
        float value = Oscillate(deltaTime, out int periodsPassed);
        isPeriodPassed = periodsPassed != 0;
        return value;
    }

    public float Oscillate(float deltaTime, out int periodsPassed) =>
        Curve.Evaluate(Step(deltaTime, out periodsPassed) + Phase);

    /// <summary>Steps by one frame and returns the curve time, without the phase.</summary>
    public float Tick() => Step(Clock.Delta, out _);

    private float Step(float deltaTime, out int periodsPassed)
    {
        _clockTime += deltaTime;
        float time = Frequency * _clockTime;
        if (!(time >= _curvePeriod))
        {
            periodsPassed = 0;
        }
        else if (_curvePeriod == 0f)
        {
            periodsPassed = 1;
        }
        else
        {
            periodsPassed = Scalar.ToInt(time / _curvePeriod);
            _clockTime -= _curvePeriod / Frequency;
        }

        return time;
    }
}
