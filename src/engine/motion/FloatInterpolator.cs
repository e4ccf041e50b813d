namespace Ostrevan.Engine;

public enum InterpolationMode
{
    Direct,
    Exponential,
    DampedSpring,
}

/// <summary>How a <see cref="FloatInterpolator"/> eases.</summary>
[Serializable]
public sealed class InterpolatorSettings
{
    public InterpolationMode Mode = InterpolationMode.DampedSpring;

    /// <summary>Per second; 0.1 to 100 is the useful range.</summary>
    public float Speed = 10f;

    /// <summary>New settings that do not ease at all.</summary>
    public static InterpolatorSettings Direct => new() { Mode = InterpolationMode.Direct };

    public bool IsOn => Mode != InterpolationMode.Direct;
}

/// <summary>A float that eases toward a target. It starts at rest, and sees later changes of its settings.</summary>
public sealed class FloatInterpolator(float value, InterpolatorSettings settings)
{
    // Kept in floats, a spring would stall just short of its target.
    private double _current = value;
    private double _velocity;

    public float Current
    {
        get => (float)_current;
        set => _current = value;
    }

    public float Target { get; set; } = value;

    /// <summary>Moves toward the target and returns the new value.</summary>
    public float Step(float deltaTime)
    {
        _current = settings.Mode switch
        {
            InterpolationMode.Exponential => Smoothing.Exponential(_current, Target, settings.Speed, deltaTime),
            InterpolationMode.DampedSpring =>
                Smoothing.DampedSpring(_current, Target, ref _velocity, settings.Speed, deltaTime),
            _ => Target,
        };
        return Current;
    }
}
