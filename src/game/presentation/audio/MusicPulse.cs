namespace Ostrevan;

/// <summary>
/// Swells its entity with a loudness that an event publishes, 0..1: a boss with the drums and chant of its music.
/// It multiplies whatever scale the entity has, so animations of that scale go on underneath.
/// </summary>
public sealed class MusicPulse : Behaviour, ILateStep
{
    [Serialized] private GameFloatEvent _event = null!;

    /// <summary>The share by which it grows at full loudness.</summary>
    [Unit("share")]
    [Serialized] private float _amount = 0.15f;

    /// <summary>How fast it follows the loudness, per second: high enough for a beat, low enough not to jitter.</summary>
    [Serialized] private float _speed = 25f;

    private float _level;
    private float _applied = 1f;

    public void LateStep()
    {
        _level += (_event.Value - _level) * MathF.Min(1f, _speed * Clock.Delta);
        float scale = 1f + _amount * Scalar.Clamp01(_level);
        Transform.LocalScale = Transform.LocalScale / _applied * scale;
        _applied = scale;
    }

    protected override void WhenDisabled()
    {
        Transform.LocalScale /= _applied;
        (_level, _applied) = (0f, 1f);
    }
}
