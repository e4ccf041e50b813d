using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Holds a number until a bang asks for it.</summary>
public sealed class RememberFloat : ConverterBase
{
    /// <summary>Whether inputs are taken.</summary>
    [Serialized] private bool _enable = true;

    [Serialized] private float _remember;

    [Serialized, Outlet] private FloatEvent _out = new();

    /// <summary>Fires when an input has been taken.</summary>
    [Serialized, Outlet] private QuickEvent _outQuickEvent = new();

    public float Remember { get => _remember; set => _remember = value; }

    public bool EnableRemember { get => _enable; set => _enable = value; }

    [Inlet]
    public void FloatRemember(float value)
    {
        if (!Enabled || !_enable)
            return;

        _remember = value;
        _outQuickEvent.Invoke();
    }

    [Inlet]
    public void Bang() => Send(_out, _remember);
}
