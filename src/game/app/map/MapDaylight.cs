namespace Ostrevan;

/// <summary>Turns morning into night as its camera travels east.</summary>
public sealed class MapDaylight : Behaviour, ILateStep
{
    [Serialized] private Camera _camera = null!;
    [Serialized] private Light _sun = null!;
    [Serialized] private Atmosphere _atmosphere = null!;

    /// <summary>The world x at which the gradients end; they begin at 0.</summary>
    [Serialized] private float _length = 100f;

    [Serialized] private Gradient _sunlight = new(), _ambient = new(), _haze = new();

    /// <summary>How brightly windows and lamps shine, over the same 0..1.</summary>
    [Serialized] private Curve _glow = new();

    public void LateStep()
    {
        float hour = Scalar.Clamp01(_camera.Transform.Position.X / _length);
        _sun.Color = _sunlight.Evaluate(hour);
        _atmosphere.AmbientSky = _atmosphere.AmbientEquator = _atmosphere.AmbientGround = _ambient.Evaluate(hour);
        _camera.Background = _atmosphere.FogColor = _haze.Evaluate(hour);
        _atmosphere.Glow = _glow.Evaluate(hour);
        _atmosphere.Apply();
    }
}
