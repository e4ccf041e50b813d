namespace Vorn.Wiring;

/// <summary>
/// Makes a colour of hue, saturation and brightness. While switched off, it still remembers its inputs.
/// </summary>
public sealed class HSBColor : ConverterBase
{
    /// <summary>Turns of the colour wheel from red.</summary>
    [Serialized] private float _hue;

    /// <summary>0 to 1; the brightness may be more.</summary>
    [Serialized] private float _saturation = 1f, _brightness = 1f, _alpha = 1f;

    [Serialized, Outlet] private ColorEvent _colorEvent = new();

    [Inlet]
    public float hue { set => Change(out _hue, value); }

    [Inlet]
    public float saturation { set => Change(out _saturation, value); }

    [Inlet]
    public float brightness { set => Change(out _brightness, value); }

    [Inlet]
    public float alpha { set => Change(out _alpha, value); }

    private void Change(out float part, float value)
    {
        part = value;
        Send(_colorEvent, Color.FromHsv(_hue - MathF.Floor(_hue), _saturation, _brightness) with { A = _alpha });
    }
}
