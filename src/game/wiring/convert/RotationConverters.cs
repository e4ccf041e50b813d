namespace Vorn.Wiring;

/// <summary>Turns a number into a rotation about an axis.</summary>
public sealed class AxisRotation : ConverterBase
{
    [Serialized] private Vector3 _rotationAxis = Vector3.UnitY;

    /// <summary>Degrees for an input of 1.</summary>
    [Unit("degrees")]
    [Serialized] private float _angleMultiplier = 90f;

    [Serialized, Outlet] private QuaternionEvent _rotationEvent = new();

    [Inlet]
    public float angle { set => Send(_rotationEvent, Quaternion.AngleAxis(_angleMultiplier * value, _rotationAxis)); }
}

/// <summary>Turns pitch, yaw and roll, in degrees, into a rotation.</summary>
public sealed class EulerRotation : ConverterBase
{
    [Serialized, Outlet] private QuaternionEvent _rotationEvent = new();

    [Inlet]
    public Vector3 eulerAngles { set => Send(_rotationEvent, Quaternion.Euler(value)); }
}
