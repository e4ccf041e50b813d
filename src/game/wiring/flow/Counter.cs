using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Counts bangs toward a goal.</summary>
public sealed class Counter : NodeBase
{
    /// <summary>1 while the first step is still to come.</summary>
    [Serialized] private int _firstTick = 1;

    /// <summary>Whether bangs are counted.</summary>
    [Serialized] private bool _enable = true;

    [Serialized] private int _currentStep;

    /// <summary>The step at which it finishes.</summary>
    [Serialized] private int _count = 10;

    /// <summary>The goal after a reset, which does not return to the first one.</summary>
    [Serialized] private int _resetTo = 32;

    [Serialized, Outlet] private VoidEvent _first = new(), _tick = new(), _finish = new(), _overflow = new();
    [Serialized, Outlet] private FloatEvent _step = new();

    public float Count { get => _count; set => _count = Scalar.ToInt(value); }

    /// <summary>Setting it resets the counter too.</summary>
    public float ResetTo
    {
        get => _resetTo;
        set
        {
            _resetTo = Scalar.ToInt(value);
            Reset();
        }
    }

    public bool EnableCounter { get => _enable; set => _enable = value; }

    [Inlet]
    public void PlusOne()
    {
        if (!Enabled || !_enable)
            return;

        _step.Invoke(++_currentStep);
        if (_firstTick == 1)
        {
            _first.Invoke();
            _firstTick = 0;
        }

        if (_currentStep <= _count)
            _tick.Invoke();
        if (_currentStep == _count)
            _finish.Invoke();
        if (_currentStep > _count)
            _overflow.Invoke();
    }

    [Inlet]
    public void Reset()
    {
        if (Enabled)
            (_firstTick, _currentStep, _count) = (1, 0, _resetTo);
    }
}
