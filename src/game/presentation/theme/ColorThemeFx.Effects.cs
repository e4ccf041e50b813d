/*
 * Holds the post effects of the camera in use and changes them for the theme and for wires.
 * UseCamera has to come first: it finds the profile, the layer and the three tinted effects, which
 * PaintEffects then fills from the theme's fields. The switches act on what UseCamera found; where
 * the camera, profile or effect is absent they do nothing, and the request is not kept for a later
 * camera.
 */
namespace Ostrevan;

// The camera's post effects: the three that the theme tints, and switches for wires.
public sealed partial class ColorThemeFx
{
    private PostProfile? _profile;
    private Vignette? _vignette;
    private ColorGrading? _colorGrading;
    private ColorOverlay? _overlay;

    private bool _hasVignette => _vignette is not null;

    private bool _hasColorGrading => _colorGrading is not null;

    private bool _hasOverlay => _overlay is not null;

    public void vignette(bool isOn) => _vignette?.Enabled = isOn;

    public void chromaticAberration(bool isOn) => _profile?.Get<ChromaticAberration>()?.Enabled = isOn;

    /// <summary>
    /// Changes only the mode; the effect stays on or off as it was.
    /// </summary>
    public void chromaticAberrationFast(bool isOn) => _profile?.Get<ChromaticAberration>()?.FastMode = isOn;

    public void sharpen(bool isOn) => _profile?.Get<Sharpen>()?.Enabled = isOn;

    public void bloom(bool isOn) => _profile?.Get<Bloom>()?.Enabled = isOn;

    public void bloomDiffusion(float diffusion) => _profile?.Get<Bloom>()?.Diffusion = diffusion;

    public void motionBlur(bool isOn) => _profile?.Get<MotionBlur>()?.Enabled = isOn;

    public void motionBlurSamples(int count) => _profile?.Get<MotionBlur>()?.SampleCount = count;

    public void lensDistortion(bool isOn) => _profile?.Get<LensDistortion>()?.Enabled = isOn;

    public void ambientOcclusion(bool isOn) => _profile?.Get<AmbientOcclusion>()?.Enabled = isOn;

    /// <summary>
    /// Antialiasing belongs to the camera's post layer, not to the profile, so these three work
    /// without a profile.
    /// </summary>
    public void aaNone() => _refs.postLayer?.Antialiasing = Antialiasing.None;

    public void aaFXAA() => _refs.postLayer?.Antialiasing = Antialiasing.FastApproximate;

    public void aaTAA() => _refs.postLayer?.Antialiasing = Antialiasing.Temporal;

    /// <summary>
    /// Every reference is assigned anew, so a null camera, or one without a volume, clears the
    /// effects of the camera before it instead of leaving them to be painted.
    /// </summary>
    private void UseCamera(Camera? camera)
    {
        _refs.Camera = camera;
        _refs.AoEfect = camera?.Entity.Get<OcclusionEffect>();
        _refs.postLayer = camera?.Entity.Get<PostLayer>();
        _profile = camera?.Entity.Get<PostVolume>()?.SharedProfile;
        _vignette = _profile?.Get<Vignette>();
        _colorGrading = _profile?.Get<ColorGrading>();
        _overlay = _profile?.Get<ColorOverlay>();
    }

    /// <summary>
    /// Writes colours and strengths but not Enabled, so an effect that a wire has switched off
    /// stays off.
    /// </summary>
    private void PaintEffects()
    {
        if (_hasVignette)
        {
            _vignette!.Color = _vignetteColor;
            _vignette.Intensity = _vignetteIntencity;
            _vignette.Smoothness = _vignetteSmoothness;
        }

        if (_hasColorGrading)
        {
            _colorGrading!.ColorFilter = _colorGradingColorFilter;
            _colorGrading.Temperature = _colorGradingTemperature;
            _colorGrading.Saturation = _colorGradingSaturation;
            _colorGrading.Contrast = _colorGradingContrast;
        }

        if (_hasOverlay)
            _overlay!.Color = _colorOverlay;
    }
}
