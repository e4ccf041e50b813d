/*
 * Passes an input through a curve, an amplitude and a bias. With the interpolator off, the setter
 * sends the result itself and the updates send nothing; with it on, the setter only moves the
 * target and ManagedAnyUpdate sends the eased number. WhenEnabled must run before an input can be
 * eased, as it makes the interpolator.
 */
namespace Vorn.Wiring;

/// <summary>Shapes a number by a curve. It sends the result at once or, if it eases, in every update.</summary>
public class FloatFilter : ManagedAnyUpdateNodeBase
{
    [Serialized] private Curve _responseCurve = Curve.Linear(0f, 0f, 1f, 1f);
    [Serialized] private InterpolatorSettings _interpolator = InterpolatorSettings.Direct;

    /// <summary>Multiplies the curve's value.</summary>
    [Serialized] private float _amplitude = 1f;

    /// <summary>Is added last.</summary>
    [Serialized] private float _bias;

    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    private float _inputValue;
    private FloatInterpolator _floatValue = null!;

    [Inlet]
    public float input
    {
        set
        {
            if (!IsLive)
                return;

            _inputValue = value;
            if (_interpolator.IsOn)
                _floatValue.Target = Response;
            else
                _outputEvent.Invoke(Response);
        }
    }

    /// <summary>
    /// A change sends nothing by itself; it counts from the next input or enabling.
    /// </summary>
    public float amplitude { get => _amplitude; set => _amplitude = value; }

    public float bias { get => _bias; set => _bias = value; }

    protected InterpolatorSettings Interpolator => _interpolator;

    /// <summary>
    /// With the default curve, input 0.5, amplitude 2 and bias 1 give 0.5 * 2 + 1 = 2.
    /// </summary>
    private float Response => _responseCurve.Evaluate(_inputValue) * _amplitude + _bias;

    public override void ManagedAnyUpdate()
    {
        if (_interpolator.IsOn)
            _outputEvent.Invoke(_floatValue.Step(DeltaTime));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _floatValue = new FloatInterpolator(Response, _interpolator);
    }
}
