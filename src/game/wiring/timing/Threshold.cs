namespace Vorn.Wiring;

/// <summary>Bangs on when its input reaches a level, and off when the input has stayed below it for a while.</summary>
public sealed class Threshold : ManagedAnyUpdateNodeBase
{
    /// <summary>The lowest input that counts as on.</summary>
    [Serialized] private float _threshold = 0.01f;

    /// <summary>Seconds below the threshold before the off bang.</summary>
    [Unit("seconds")]
    [Serialized] private float _delayToOff;

    [Serialized, Outlet] private VoidEvent _onEvent = new(), _offEvent = new();

    private State _currentState = State.Dormant;
    private float _currentValue;
    private float _delayTimer;

    private enum State { Dormant, Enabled, Disabled }

    [Inlet]
    public float input
    {
        set
        {
            if (!IsLive)
                return;

            _currentValue = value;
            if (value >= _threshold && _currentState != State.Enabled)
            {
                _onEvent.Invoke();
                _currentState = State.Enabled;
            }
        }
    }

    public override void ManagedAnyUpdate()
    {
        if (_currentValue >= _threshold)
            _delayTimer = 0f;
        if (!(_currentValue < _threshold) || _currentState == State.Disabled)
            return;

        _delayTimer += DeltaTime;
        if (_delayTimer < _delayToOff)
            return;

        _offEvent.Invoke();
        _currentState = State.Disabled;
    }
}
