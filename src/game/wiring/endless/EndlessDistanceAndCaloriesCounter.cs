using Vorn.Wiring;

namespace Ostrevan;

/// <summary>
/// Turns how far the crowd has run into the distance shown, and into the calories that all its runners burnt.
/// </summary>
public sealed class EndlessDistanceAndCaloriesCounter : NodeBase
{
    /// <summary>While on, both figures are 0.</summary>
    [Serialized] private bool _reset;

    [Serialized] private float _runners;

    /// <summary>Multiplies both figures.</summary>
    [Serialized] private float _secondMultiplier = 0.2f;

    /// <summary>The distance shown for which one runner burns a calorie.</summary>
    [Serialized] private float _caloriesDivider = 20f;

    /// <summary>Divides both figures.</summary>
    [Serialized] private float _distanceDivider = 5f;

    [Serialized, Outlet] private FloatEvent _distanceOut = new(), _caloriesOut = new();

    // The calories last sent.
    private float _calories;

    public float SecondMultiplier { get => _secondMultiplier; set => _secondMultiplier = value; }

    [Inlet]
    public void Enable() => _reset = false;

    [Inlet]
    public void Reset() => _reset = true;

    [Inlet]
    public void Runners(float count) => _runners = Enabled ? count : _runners;

    [Inlet]
    public void DistanceIn(float units)
    {
        if (!Enabled)
            return;

        float distance = _reset ? 0f : _secondMultiplier * units / _distanceDivider;
        _calories = _reset ? 0f : _secondMultiplier * _runners * units / _distanceDivider / _caloriesDivider;
        _distanceOut.Invoke(distance);
        _caloriesOut.Invoke(_calories);
    }
}
