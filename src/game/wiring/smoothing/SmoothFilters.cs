/*
 * Smooths numbers and colours by running a progress from 0 to 1 and mixing a source with a target.
 * An input setter takes the last value sent as its source, stores the target and calls
 * RestartBlend, which switches the updates on. ManagedAnyUpdate then steps the progress and hands
 * it to SendBlend until it is about 1, when the updates switch off again.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Blends, in game time, from what it last sent to each new input. The first input is sent at once.</summary>
public abstract class SmoothFilterBase : ManagedAnyUpdateNodeBase
{
    [Serialized] private InterpolatorSettings _interpolator = InterpolatorSettings.Direct;

    // How far the blend has come, 0 to 1.
    private FloatInterpolator? _floatValue;

    protected SmoothFilterBase()
    {
        IgnoreTimeScale = false;
        UpdateEnabled = false;
    }

    [Inlet]
    public float InterSpeed
    {
        set
        {
            if (Enabled && _interpolator.IsOn)
                _interpolator.Speed = value;
        }
    }

    /// <summary>Whether a new input is blended to rather than sent at once.</summary>
    protected bool IsSmoothing => _interpolator.IsOn;

    public sealed override void ManagedAnyUpdate()
    {
        float progress = _floatValue!.Step(DeltaTime);
        // Set before sending, so that an input that arrives in answer to the output can restart
        // the blend and keep the updates on.
        UpdateEnabled = !Scalar.Approximately(progress, 1f);
        SendBlend(progress, isDone: !UpdateEnabled);
    }

    /// <summary>Sends the blend at that progress; once done, the target itself.</summary>
    protected abstract void SendBlend(float progress, bool isDone);

    protected void RestartBlend()
    {
        // Only the progress goes back; its target stays 1.
        _floatValue?.Current = 0f;
        UpdateEnabled = true;
    }

    protected sealed override void WhenEnabled()
    {
        base.WhenEnabled();
        _floatValue = new FloatInterpolator(0f, _interpolator) { Target = 1f };
    }
}

public sealed class SmoothFloatFilter : SmoothFilterBase
{
    [Serialized, Outlet] private FloatEvent _floatOut = new();

    /// <summary>
    /// Stays true through a disabling, so the next input after it blends from the last number sent.
    /// </summary>
    private bool _hasCurrentFloat;
    private float _currentFloat, _sourceFloat, _targetFloat;

    [Inlet]
    public float FloatInput
    {
        set
        {
            if (!Enabled)
                return;

            if (!_hasCurrentFloat || !IsSmoothing)
            {
                Send(value);
                return;
            }

            (_sourceFloat, _targetFloat) = (_currentFloat, value);
            RestartBlend();
        }
    }

    /// <summary>
    /// From 2 to 6, a progress of 0.25 sends 3. The last step sends 6 itself, as the progress may
    /// end just short of 1.
    /// </summary>
    protected override void SendBlend(float progress, bool isDone) =>
        Send(isDone ? _targetFloat : Scalar.Lerp(_sourceFloat, _targetFloat, progress));

    private void Send(float value)
    {
        (_hasCurrentFloat, _currentFloat) = (true, value);
        _floatOut.Invoke(value);
    }
}

public sealed class SmoothColorFilter : SmoothFilterBase
{
    [Serialized, Outlet] private ColorEvent _colorOut = new();

    private bool _hasCurrentColor;
    private Color _currentColor, _sourceColor, _targetColor;

    [Inlet]
    public Color ColorInput
    {
        set
        {
            if (!Enabled)
                return;

            // There is no colour to blend from before the first one is sent.
            if (!_hasCurrentColor || !IsSmoothing)
            {
                Send(value);
                return;
            }

            (_sourceColor, _targetColor) = (_currentColor, value);
            RestartBlend();
        }
    }

    protected override void SendBlend(float progress, bool isDone) =>
        Send(isDone ? _targetColor : Color.Lerp(_sourceColor, _targetColor, progress));

    private void Send(Color value)
    {
        (_hasCurrentColor, _currentColor) = (true, value);
        _colorOut.Invoke(value);
    }
}
