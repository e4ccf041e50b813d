namespace Ostrevan.Engine;

/// <summary>Tinted ambient occlusion for the camera on its entity. It takes the place of the profile's.</summary>
public sealed class OcclusionEffect : Behaviour
{
    /// <summary>The colour of the deepest corners.</summary>
    public Color Tint = new(0.2f, 0.2f, 0.4f);

    public float Intensity = 1f;

    /// <summary>Units within which things shade each other.</summary>
    public float Radius = 1f;

    /// <summary>Units from the camera at which it begins to fade.</summary>
    public float FadeStart = 60f;

    /// <summary>Units over which it fades away.</summary>
    public float FadeLength = 80f;
}
