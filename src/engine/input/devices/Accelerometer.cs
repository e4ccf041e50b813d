/*
 * Passes acceleration readings through the input queue as three axis controls, so a reported value
 * can be read only once the queue has applied it.
 */
namespace Ostrevan.Engine;

public sealed class Accelerometer : InputDevice
{
    public Accelerometer() : base(InputKind.Accelerometer)
    {
        // Reading and reporting go by index, so x, y, z must stay in this order.
        AddControl("x");
        AddControl("y");
        AddControl("z");
    }

    /// <summary>The pull along the device's own axes, in g.</summary>
    public Vector3 Acceleration => new(Controls[0].Value, Controls[1].Value, Controls[2].Value);

    public void Report(Vector3 acceleration)
    {
        for (int axis = 0; axis < 3; axis++)
            Set(Controls[axis], acceleration[axis]);
    }
}
