namespace Ostrevan;

/// <summary>Keeps the fog, the shadow distance and the ambient occlusion's fade in step. Sits on the camera.</summary>
public sealed class FogControl : Behaviour, IFrameStep
{
    private const float FarthestFade = 200f;

    /// <summary>Units from the camera at which the fog begins.</summary>
    [Unit("units")]
    [Serialized] private float _fogStart;

    /// <summary>Units from the camera at which the fog hides everything.</summary>
    [Unit("units")]
    [Serialized] private float _fogEnd;

    /// <summary>The shadow distance as a share of the fog's end.</summary>
    [Unit("share")]
    [Serialized] private float _shadowDistanceMultiplier = 1f;

    private References _refs;

    public float fogStart { get => _fogStart; set => _fogStart = value; }

    public float fogEnd { get => _fogEnd; set => _fogEnd = value; }

    public float shadowDistanceMultiplier
    {
        get => _shadowDistanceMultiplier;
        set => _shadowDistanceMultiplier = value;
    }

    protected override void WhenEnabled() =>
        _refs = new References(Entity.Get<Camera>(), Entity.Require<OcclusionEffect>());

    public void FrameStep()
    {
        RenderSettings.FogStart = _fogStart;
        RenderSettings.FogEnd = _fogEnd;
        Quality.ShadowDistance = _fogEnd * _shadowDistanceMultiplier;
        _refs.AoEfect.FadeStart = Scalar.Clamp(_fogStart, 0f, FarthestFade);
        _refs.AoEfect.FadeLength = Scalar.Clamp(_fogEnd - _refs.AoEfect.FadeStart, 0.01f, FarthestFade);
    }

    private readonly record struct References(Camera? Camera, OcclusionEffect AoEfect);
}
