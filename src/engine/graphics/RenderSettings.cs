namespace Ostrevan.Engine;

public enum FogMode
{
    /// <summary>From nothing at the start distance to all at the end distance.</summary>
    Linear,

    /// <summary>By density.</summary>
    Exponential,
}

/// <summary>The air and the ambient light of the picture. A scene sets them with an <see cref="Atmosphere"/>.</summary>
public static class RenderSettings
{
    public static bool Fog { get; set; }

    public static FogMode FogMode { get; set; }

    public static Color FogColor { get; set; }

    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    public static float FogDensity { get; set; }

    /// <summary>Where linear fog begins in the picture, at the current quality level.</summary>
    public static float DrawnFogStart => FogStart * Quality.Current.FogReach;

    /// <summary>Where linear fog hides everything in the picture, at the current quality level.</summary>
    public static float DrawnFogEnd => FogEnd * Quality.Current.FogReach;

    /// <summary>The exponential fog's density in the picture, at the current quality level.</summary>
    public static float DrawnFogDensity => FogDensity / Quality.Current.FogReach;

    /// <summary>The ambient light on faces that look up.</summary>
    public static Color AmbientSky { get; set; }

    /// <summary>The ambient light on faces that look sideways.</summary>
    public static Color AmbientEquator { get; set; }

    /// <summary>The ambient light on faces that look down.</summary>
    public static Color AmbientGround { get; set; }

    public static float AmbientIntensity { get; set; } = 1f;

    /// <summary>How strongly glossy surfaces mirror the sky.</summary>
    public static float ReflectionIntensity { get; set; } = 1f;

    /// <summary>The sky overhead. Its alpha says how far it replaces the camera's background.</summary>
    public static Color Zenith { get; set; }

    /// <summary>How bright the stars are, 0..1.</summary>
    public static float Stars { get; set; }

    /// <summary>How brightly the glowing parts of meshes shine; at 0 they are lit like the rest.</summary>
    public static float Glow { get; set; }

    static RenderSettings() => new Atmosphere().Apply();
}
