namespace Vorn.Wiring;

/// <summary>Goes round up to four states, one for each trigger, and eases a number between their values.</summary>
public sealed class ToggleFour : EasedNodeBase
{
    /// <summary>How many of the states are used, 2 to 4.</summary>
    [Serialized] private int _stateCount = 4;

    [Serialized] private float _value1, _value2 = 1f, _value3 = 2f, _value4 = 3f;

    /// <summary>Whether it bangs the first state each time it is enabled.</summary>
    [Serialized] private bool _sendOnStartUp;

    [Serialized, Outlet]
    private VoidEvent
        _state1Event = new(), _state2Event = new(), _state3Event = new(), _state4Event = new();

    private int _state;

    private FloatInterpolator _value = null!;

    protected override ref FloatInterpolator Value => ref _value;

    /// <summary>The number is ignored.</summary>
    [Inlet]
    public float trigger
    {
        set
        {
            if (!IsLive)
                return;

            _state = (_state + 1) % _stateCount;
            (Target, var outlet) = _state switch
            {
                0 => (_value1, _state1Event),
                1 => (_value2, _state2Event),
                2 => (_value3, _state3Event),
                _ => (_value4, _state4Event),
            };
            outlet.Invoke();
        }
    }

    protected override float StartValue => _value1;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (_sendOnStartUp)
            _state1Event.Invoke();
    }
}
