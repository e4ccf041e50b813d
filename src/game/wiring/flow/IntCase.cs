using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Bangs when a number, without its fraction, is the expected one.</summary>
public sealed class IntCase : NodeBase
{
    /// <summary>Whether everything from the case to the highest case matches.</summary>
    [Serialized] private bool _range;

    [Serialized] private int _case, _caseMax;

    [Serialized, Outlet] private VoidEvent _outputEvent = new();

    public float intCase { get => _case; set => _case = Scalar.ToInt(value); }

    [Inlet]
    public void Input(float value)
    {
        int number = Scalar.ToInt(value);
        if (Enabled && number >= _case && number <= (_range ? _caseMax : _case))
            _outputEvent.Invoke();
    }
}
