namespace Ostrevan.Engine;

public enum SampleLevel
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>Tinted ambient occlusion for the camera on its entity. It takes the place of the profile's.</summary>
public sealed class OcclusionEffect : Behaviour
{
    /// <summary>The colour of the deepest corners.</summary>
    public Color Tint = new(0.2f, 0.2f, 0.4f);

    public float Intensity = 1f;

    /// <summary>Units within which things shade each other.</summary>
    [Unit("units")]
    public float Radius = 1f;

    /// <summary>Units from the camera at which it begins to fade.</summary>
    [Unit("units")]
    public float FadeStart = 60f;

    /// <summary>Units over which it fades away.</summary>
    [Unit("units")]
    public float FadeLength = 80f;

    public SampleLevel SampleCount = SampleLevel.Medium;

    /// <summary>Above 1, faint shade fades and deep shade stays.</summary>
    public float PowerExponent = 1f;

    /// <summary>The sine of the angle below which a neighbour does not shade.</summary>
    public float Bias = 0.12f;

    /// <summary>Multiplies how far in front of a surface a thing may be and still shade it.</summary>
    public float Thickness = 1f;

    /// <summary>Measures at half the picture's size.</summary>
    public bool Downsample;

    /// <summary>Reads depths on a coarse grid, which neighbouring pixels share.</summary>
    public bool CacheAware;

    public bool BlurEnabled = true;

    /// <summary>Pixels, up to 4. An even number cancels the sampling pattern.</summary>
    [Unit("pixels")]
    public int BlurRadius = 2;

    /// <summary>Up to 4.</summary>
    public int BlurPasses = 1;

    /// <summary>The higher, the less the blur crosses a step in depth.</summary>
    public float BlurSharpness = 16f;

    /// <summary>Averages over frames.</summary>
    public bool FilterEnabled;

    /// <summary>The earlier frames' share, from 0 to 1.</summary>
    [Unit("share")]
    public float FilterBlending = 0.8f;

    /// <summary>How readily a change overrules the earlier frames, from 0 to 1.</summary>
    public float FilterResponse = 0.5f;

    /// <summary>Depths read for each pixel.</summary>
    public int Taps => SampleCount switch
    {
        SampleLevel.Low => 6,
        SampleLevel.Medium => 10,
        SampleLevel.High => 16,
        _ => 24,
    };
}
