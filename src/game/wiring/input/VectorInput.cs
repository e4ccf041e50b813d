using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Sends each change of an action as a vector in x and y.</summary>
public sealed class VectorInput : InputActionInputNodeBase
{
    /// <summary>Multiplies that axis.</summary>
    [Serialized] private float _xScale = 1f, _yScale = 1f;

    [Serialized, Outlet] private Vector3Event _valueEvent = new();

    protected override Action<InputContext> Performed => Send;

    protected override Action<InputContext> Canceled => Send;

    private void Send(InputContext context) =>
        _valueEvent.Invoke(new Vector3(context.Vector.X * _xScale, context.Vector.Y * _yScale, 0f));
}
