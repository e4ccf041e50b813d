namespace Vorn.Wiring;

/// <summary>Remembers a number and a vector, and sends their product whenever either comes in.</summary>
public sealed class FloatVectorMix : NodeBase
{
    [Serialized, Outlet] private Vector3Event _outputEvent = new();

    private float _floatValue;
    private Vector3 _vectorValue;

    [Inlet]
    public float floatInput { set => Mix(value, _vectorValue); }

    [Inlet]
    public Vector3 vectorInput { set => Mix(_floatValue, value); }

    private void Mix(float number, Vector3 vector)
    {
        if (!Enabled)
            return;

        (_floatValue, _vectorValue) = (number, vector);
        _outputEvent.Invoke(vector * number);
    }
}
