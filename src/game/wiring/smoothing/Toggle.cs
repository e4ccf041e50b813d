namespace Vorn.Wiring;

/// <summary>Flips between off and on at each trigger, and eases a number between the two values.</summary>
public sealed class Toggle : EasedNodeBase
{
    [Serialized] private float _offValue, _onValue = 1f;

    /// <summary>Whether it bangs off each time it is enabled.</summary>
    [Serialized] private bool _sendOnStartUp;

    [Serialized, Outlet] private VoidEvent _offEvent = new(), _onEvent = new();

    private bool _state;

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

            _state = !_state;
            Target = _state ? _onValue : _offValue;
            (_state ? _onEvent : _offEvent).Invoke();
        }
    }

    protected override float StartValue => _offValue;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (_sendOnStartUp)
            _offEvent.Invoke();
    }
}
