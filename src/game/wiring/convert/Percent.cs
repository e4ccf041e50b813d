using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Writes a part of a whole as a percentage, rounded down and at most 100.</summary>
public sealed class Percent : NodeBase
{
    /// <summary>Whether the text is sent; the bangs fire either way.</summary>
    [Serialized] private bool _enable = true;

    /// <summary>What makes 100 percent. Against zero, any part is full and a part of zero sends nothing.</summary>
    [Serialized] private float _value;

    [Serialized] private string _before = "(", _after = "%)";

    // The last percentage worked out, before the cap at 100.
    private float _percent;

    [Serialized, Outlet] private QuickEvent<string> _outputString = new();
    [Serialized, Outlet] private QuickEvent _full = new(), _between = new(), _zero = new();

    [Inlet]
    public float Value
    {
        get => _value;
        set => _value = Enabled ? value : _value;
    }

    public bool Enable { get => _enable; set => _enable = value; }

    [Inlet]
    public void CalculatePercent(float part)
    {
        // Dividing first, or in floats, would make 53 of 100 into 52.
        float percent = (float)Math.Floor(part * 100.0 / _value);
        if (!Enabled || float.IsNaN(percent))
            return;

        _percent = percent;
        if (_enable)
            _outputString.Invoke(_before + MathF.Min(_percent, 100f).ToDisplay("N0") + _after);
        (_percent >= 100f ? _full : _percent == 0f ? _zero : _between).Invoke();
    }
}
