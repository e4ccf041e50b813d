namespace Ostrevan.Engine;

/// <summary>Gives the <see cref="RenderSettings"/> a scene's sky, fog and ambient light when it is enabled.</summary>
public sealed class Atmosphere : Behaviour
{
    /// <summary>The sky overhead; clear leaves it the camera's plain background.</summary>
    public Color Zenith = new(0.27f, 0.6f, 0.95f);

    /// <summary>How bright the stars are, 0..1.</summary>
    public float Stars;

    /// <summary>How brightly glowing parts shine; above 1 they bloom.</summary>
    public float Glow = 1f;

    public bool Fog = true;

    public FogMode FogMode;

    /// <summary>The camera's background should be the same, so that the distance melts into the sky.</summary>
    public Color FogColor = new(0.78f, 0.89f, 0.97f);

    /// <summary>Units from the camera at which linear fog begins.</summary>
    [Unit("units")]
    public float FogStart = 60f;

    /// <summary>Units from the camera at which linear fog hides everything.</summary>
    [Unit("units")]
    public float FogEnd = 260f;

    /// <summary>The share that exponential fog hides, per unit.</summary>
    [Unit("share a unit")]
    public float FogDensity = 0.01f;

    /// <summary>The ambient light from above.</summary>
    public Color AmbientSky = new(0.7f, 0.73f, 0.84f);

    /// <summary>The ambient light from the sides.</summary>
    public Color AmbientEquator = new(0.77f, 0.76f, 0.81f);

    /// <summary>The ambient light from below.</summary>
    public Color AmbientGround = new(0.68f, 0.62f, 0.62f);

    public void Apply()
    {
        RenderSettings.Zenith = Zenith;
        RenderSettings.Stars = Stars;
        RenderSettings.Glow = Glow;
        RenderSettings.Fog = Fog;
        RenderSettings.FogMode = FogMode;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.AmbientSky = AmbientSky;
        RenderSettings.AmbientEquator = AmbientEquator;
        RenderSettings.AmbientGround = AmbientGround;
    }

    protected override void WhenEnabled() => Apply();
}
