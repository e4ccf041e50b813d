using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Bangs exactly one outlet, by where a number lies against a range.</summary>
public sealed class FloatRangeSwitch : NodeBase
{
    /// <summary>The lower end, x, and the upper, y.</summary>
    [Serialized] private Vector2 _range = new(0f, 1f);

    [Serialized, Outlet]
    private VoidEvent
        _lessThanX = new(), _equalsX = new(), _insideExclusive = new(), _equalsY = new(), _greatherThanY = new();

    public float RangeMin { get => _range.X; set => _range.X = value; }

    public float RangeMax { get => _range.Y; set => _range.Y = value; }

    [Inlet]
    public void Input(float value)
    {
        if (!Enabled)
            return;

        var outlet = value < RangeMin ? _lessThanX
            : value == RangeMin ? _equalsX
            : value < RangeMax ? _insideExclusive
            : value == RangeMax ? _equalsY
            : _greatherThanY;
        outlet.Invoke();
    }
}
