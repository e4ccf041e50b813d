using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Makes a vector of three numbers, and sends it whenever one of them comes in.</summary>
public sealed class VectorCreate : NodeBase
{
    [Serialized, Outlet] private Vector3Event _vectorEvent = new();

    private Vector3 _vector;

    [Inlet]
    public float x { set => Send(_vector with { X = value }); }

    [Inlet]
    public float y { set => Send(_vector with { Y = value }); }

    [Inlet]
    public float z { set => Send(_vector with { Z = value }); }

    private void Send(Vector3 vector)
    {
        if (Enabled)
            _vectorEvent.Invoke(_vector = vector);
    }
}

/// <summary>Sends a vector's three numbers, in order.</summary>
public sealed class VectorSplit : NodeBase
{
    [Serialized, Outlet] private FloatEvent _x = new(), _y = new(), _z = new();

    [Inlet]
    public void Input(Vector3 vector)
    {
        _x.Invoke(vector.X);
        _y.Invoke(vector.Y);
        _z.Invoke(vector.Z);
    }
}
