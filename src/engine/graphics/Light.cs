namespace Ostrevan.Engine;

/// <summary>
/// Parallel light along its entity's z axis. The brightest live light that casts shadows is the sun; the brightest
/// other one fills in from its side.
/// </summary>
public sealed class Light : Behaviour
{
    private static readonly LiveList<Light> Live = new();

    public Color Color = Color.White;

    public float Intensity = 1f;

    /// <summary>In kelvin. It tints the light while <see cref="UseColorTemperature"/> is on.</summary>
    public float Temperature = 6500f;

    public bool CastsShadows = true;

    /// <summary>How much of the light a shadow takes away, 0..1.</summary>
    public float ShadowStrength = 1f;

    /// <summary>Whether intensities scale the light itself, rather than its colour as the screen shows it.</summary>
    public static bool UseLinearIntensity { get; set; } = true;

    public static bool UseColorTemperature { get; set; }

    /// <summary>Colour and intensity together, as the screen would show them.</summary>
    public Color Radiance
    {
        get
        {
            float warmth = UseColorTemperature ? Scalar.Clamp(6500f / Temperature - 1f, -1f, 2f) : 0f;
            float brightness = MathF.Max(Intensity, 0f);
            return Color * Color.OfWarmth(warmth) * (UseLinearIntensity ? MathF.Sqrt(brightness) : brightness);
        }
    }

    internal static Light? Brightest(Light? except = null)
    {
        Light? best = null;
        foreach (var light in Live)
        {
            if (light != except && (best is null || light.Rank.CompareTo(best.Rank) >= 0))
                best = light;
        }

        return best;
    }

    private (bool, float) Rank => (CastsShadows, Intensity);

    protected override void WhenEnabled() => Live.Add(this);

    protected override void WhenDisabled() => Live.Remove(this);
}

/// <summary>The tint of warm and cold light.</summary>
public static class Warmth
{
    extension(Color)
    {
        /// <summary>White at 0, candle light at 1, a blue sky's light at −1.</summary>
        public static Color OfWarmth(float warmth) => new(1f + 0.16f * warmth, 1f, 1f - 0.24f * warmth);
    }
}
