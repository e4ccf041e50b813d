namespace Ostrevan;

/// <summary>Keeps one colour of a ramp node at a colour of the theme.</summary>
public sealed class ColorFxRamp : ColorFxBase
{
    /// <summary>Which of the ramp's colours, from 0.</summary>
    [Serialized] private int _colorIndex;

    /// <summary>Without one, the ramp on its own entity.</summary>
    [Serialized] private ColorRampOv? _colorRamp;

    public override void SetColor(Color color)
    {
        if (_colorRamp.Exists() && _colorIndex >= 0 && _colorIndex < _colorRamp.Colors.Length)
            _colorRamp.Colors[_colorIndex] = color;
    }

    protected override void WhenEnabled()
    {
        _colorRamp ??= Entity.Get<ColorRampOv>();
        base.WhenEnabled();
    }
}
