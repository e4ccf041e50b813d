using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Bangs once for each whole number up to its input, all inside the call.</summary>
public sealed class Loop : NodeBase
{
    /// <summary>The first number.</summary>
    [Serialized] private int _startFrom;

    [Serialized, Outlet] private VoidEvent _output = new();
    [Serialized, Outlet] private FloatEvent _iter = new();

    public float StartFrom { get => _startFrom; set => _startFrom = Scalar.ToInt(value); }

    /// <summary>The end itself is left out.</summary>
    [Inlet]
    public void LoopIt(float end)
    {
        if (!Enabled)
            return;

        for (int i = _startFrom; i < end; i++)
        {
            _output.Invoke();
            _iter.Invoke(i);
        }
    }
}
