using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Sends a number to one of three outlets, by how it compares with a stored one.</summary>
public sealed class Compare : NodeBase
{
    /// <summary>What inputs are compared with.</summary>
    [Serialized] private float _value;

    [Serialized, Outlet] private FloatEvent _theHighest = new(), _equal = new(), _theLowest = new();

    [Inlet]
    public float Value
    {
        get => _value;
        set => _value = Enabled ? value : _value;
    }

    /// <summary>Each test reads the stored value afresh, since the outlet before may have changed it.</summary>
    [Inlet]
    public void CompareWith(float input)
    {
        if (!Enabled)
            return;

        if (input > _value)
            _theHighest.Invoke(input);
        if (input < _value)
            _theLowest.Invoke(input);
        if (input == _value)
            _equal.Invoke(input);
    }
}
