namespace Ostrevan;

/// <summary>Lets animations drive the lens distortion and chromatic aberration of the camera it sits on.</summary>
public sealed class AnimatePostProcessing : Behaviour, ILateStep
{
    /// <summary>The lens distortion, −100..100.</summary>
    [Serialized] private float _intensity;

    /// <summary>The share of the distortion that acts across, 0..1.</summary>
    [Unit("share")]
    [Serialized] private float _xMultiplier;

    /// <summary>The share of the distortion that acts up and down, 0..1.</summary>
    [Unit("share")]
    [Serialized] private float _yMultiplier;

    /// <summary>The chromatic aberration, 0..1.</summary>
    [Serialized] private float _power;

    private LensDistortion? _lensDistortion;
    private ChromaticAberration? _chromaticAbberation;
    private Camera? _camera;

    private ref float _powerFloatParam => ref _chromaticAbberation!.Intensity;

    protected override void WhenEnabled()
    {
        _camera = Entity.Require<Camera>();
        var profile = _camera.Entity.Require<PostVolume>().SharedProfile;
        _lensDistortion = profile?.Get<LensDistortion>();
        _chromaticAbberation = profile?.Get<ChromaticAberration>();
    }

    public void LateStep()
    {
        if (_lensDistortion is { } lens)
            (lens.Intensity, lens.IntensityX, lens.IntensityY) = (_intensity, _xMultiplier, _yMultiplier);
        if (_chromaticAbberation is not null)
            _powerFloatParam = _power;
    }
}
