namespace Vorn.Wiring;

/// <summary>Turns a number into a point on the line through two others.</summary>
public sealed class FromToVector : ConverterBase
{
    /// <summary>The points for 0 and for 1.</summary>
    [Serialized] private Vector3 _fromVector, _toVector = Vector3.UnitY;

    [Serialized, Outlet] private Vector3Event _vectorEvent = new();

    public Vector3 fromVector { get => _fromVector; set => _fromVector = value; }

    public Vector3 toVector { get => _toVector; set => _toVector = value; }

    [Inlet]
    public float parameter { set => Send(_vectorEvent, Vector3.Lerp(_fromVector, _toVector, value)); }
}

/// <summary>Turns a number into a multiple of a vector.</summary>
public sealed class Vector : ConverterBase
{
    [Serialized] private Vector3 _baseVector = Vector3.UnitY;

    [Serialized, Outlet] private Vector3Event _vectorEvent = new();

    [Inlet]
    public float scale { set => Send(_vectorEvent, _baseVector * value); }
}
