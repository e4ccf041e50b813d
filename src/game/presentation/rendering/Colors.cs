namespace Ostrevan;

/// <summary>Sets the ambient light and a back light's colour every frame, so that animations can drive them.</summary>
public sealed class Colors : Behaviour, IFrameStep
{
    /// <summary>The ambient light from above.</summary>
    [Serialized] private Color _sky;

    /// <summary>The ambient light from the sides.</summary>
    [Serialized] private Color _equator;

    /// <summary>The ambient light from below.</summary>
    [Serialized] private Color _ground;

    [Serialized] private Color _backLightColor;
    [Serialized] private Light _backLight = null!;

    private OcclusionEffect? _aoEfect;

    protected override void WhenCreated() => _aoEfect = _backLight.Entity.Get<OcclusionEffect>();

    public void FrameStep()
    {
        RenderSettings.AmbientSky = _sky;
        RenderSettings.AmbientEquator = _equator;
        RenderSettings.AmbientGround = _ground;
        _backLight.Color = _backLightColor;
    }
}
