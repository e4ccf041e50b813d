using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Draws a whole number at each bang.</summary>
public sealed class RandomInt : NodeBase
{
    /// <summary>Whether it draws once at its start.</summary>
    [Serialized] private bool _bangAtStart = true;

    /// <summary>Both ends can be drawn.</summary>
    [Serialized] private RangeInt _range = new(0, 10);

    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    public int RangeLeft { get => _range.Left; set => _range.Left = value; }

    public int RangeRight { get => _range.Right; set => _range.Right = value; }

    public float RangeLeftFloat { get => RangeLeft; set => RangeLeft = Scalar.ToInt(value); }

    public float RangeRightFloat { get => RangeRight; set => RangeRight = Scalar.ToInt(value); }

    [Inlet]
    public void Bang() => _outputEvent.Invoke(_range.Random);

    protected override void WhenStarted()
    {
        if (_bangAtStart)
            Bang();
    }
}
