using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Keeps a running sum.</summary>
public sealed class Add : NodeBase
{
    /// <summary>Whether inputs are added; the outlets fire either way.</summary>
    [Serialized] private bool _enable = true;

    [Serialized] private float _value;

    /// <summary>The sum, then the input.</summary>
    [Serialized, Outlet] private QuickEvent<float> _output = new(), _outputTick = new();

    [Inlet]
    public float Value
    {
        get => _value;
        set => _value = Enabled ? value : _value;
    }

    public bool Enable { get => _enable; set => _enable = value; }

    [Inlet]
    public void AddFloat(float amount)
    {
        if (!Enabled)
            return;

        if (_enable)
            _value += amount;
        _output.Invoke(_value);
        _outputTick.Invoke(amount);
    }

    [Inlet]
    public void Reset() => Value = 0f;
}
