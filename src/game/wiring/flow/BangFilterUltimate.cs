namespace Vorn.Wiring;

/// <summary>A gate for bangs and values.</summary>
public sealed class BangFilterUltimate : NodeBase
{
    /// <summary>Whether it is open.</summary>
    [Serialized] private bool _state;

    /// <summary>Whether it closes behind each input, so that one passes for each opening.</summary>
    [Serialized] private bool _autoClose;

    [Serialized, Outlet] private VoidEvent _bangEvent = new();
    [Serialized, Outlet] private FloatEvent _outputFloat = new();
    [Serialized, Outlet] private StringEvent _outputString = new();
    [Serialized, Outlet] private Vector3Event _outputVector = new();

    [Inlet]
    public float floatInput { set => Pass(_outputFloat, value); }

    [Inlet]
    public string? stringInput { set => Pass(_outputString, value); }

    [Inlet]
    public Vector3 vectorInput { set => Pass(_outputVector, value); }

    [Inlet]
    public void Bang()
    {
        if (_state)
            _bangEvent.Invoke();
        if (_autoClose)
            Close();
    }

    public void Open() => _state = true;

    public void Close() => _state = false;

    /// <summary>Bangs whether the gate is open or not.</summary>
    public void CallbackBang() => _bangEvent.Invoke();

    private void Pass<T>(HostEvent<T> outlet, T value)
    {
        if (_state)
            outlet.Invoke(value);
        if (_autoClose)
            Close();
    }
}
