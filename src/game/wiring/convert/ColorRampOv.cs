using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Turns a number from 0 to 1 into a colour, which may be brighter than white.</summary>
public sealed class ColorRampOv : ConverterBase
{
    /// <summary>Spread evenly from 0 to 1.</summary>
    public Color[] Colors = [Color.Black, Color.White];

    [Serialized, Outlet] private ColorEvent _colorEvent = new();

    [Inlet]
    public float Parameter { set => Send(_colorEvent, ColorRamp.Sample(Colors, value)); }
}
