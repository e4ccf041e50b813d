using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Writes a number as a text.</summary>
public sealed class FloatToString : ConverterBase
{
    /// <summary>A numeric format: "F1" for one decimal, "N0" for a whole number with grouped digits.</summary>
    [Serialized] private string _deciamal = "F3";

    [Serialized, Outlet] private StringEvent _stringEvent = new();

    [Inlet]
    public void Float(float value) => Send(_stringEvent, value.ToDisplay(_deciamal));
}

/// <summary>Writes a number, by default the sum of its inputs, between two texts.</summary>
public sealed class FloatToStringSpecial : NodeBase
{
    /// <summary>Whether an input is added to the number rather than replacing it.</summary>
    [Serialized] private bool _addFloat = true;

    /// <summary>A numeric format; empty for the general one.</summary>
    [Serialized] private string _deciamal = "";

    [Serialized] private float _float;
    [Serialized] private string? _extraStringBefore = "", _extraString = "";

    /// <summary>Whether the frame's number is appended.</summary>
    [Serialized] private bool _addTime;

    // The number as last sent.
    private string _floatString = "";

    [Serialized, Outlet] private StringEvent _stringEvent = new();

    /// <summary>Sets the text after the number.</summary>
    [Inlet]
    public void String(string? text) => _extraString = Enabled ? text : _extraString;

    [Inlet]
    public void Float(float value)
    {
        if (!Enabled)
            return;

        _float = _addFloat ? _float + value : value;
        _floatString = _float.ToDisplay(_deciamal);
        string stamp = _addTime ? $" [{Clock.Frame}]" : "";
        _stringEvent.Invoke(_extraStringBefore + _floatString + _extraString + stamp);
    }
}
