namespace Vorn.Wiring;

/// <summary>Turns a number from 0 to 1 into a colour.</summary>
public sealed class ColorRamp : ConverterBase
{
    /// <summary>Which of the two that follow is used.</summary>
    [Serialized] private ColorMode _colorMode;

    [Serialized] private Gradient _gradient = new();

    /// <summary>Spread evenly from 0 to 1.</summary>
    [Serialized] private Color[] _colorArray = [Color.Clear, Color.White];

    [Serialized, Outlet] private ColorEvent _colorEvent = new();

    public enum ColorMode { Gradient, ColorArray }

    [Inlet]
    public float parameter
    {
        set => Send(
            _colorEvent, _colorMode == ColorMode.Gradient ? _gradient.Evaluate(value) : Sample(_colorArray, value));
    }

    internal static Color Sample(Color[] colors, float parameter)
    {
        if (colors.Length < 2)
            return colors.FirstOrDefault(Color.White);

        float place = (colors.Length - 1) * parameter;
        int index = Math.Clamp(Scalar.FloorToInt(place), 0, colors.Length - 2);
        return Color.Lerp(colors[index], colors[index + 1], place - index);
    }
}
