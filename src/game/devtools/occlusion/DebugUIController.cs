/*
 * Connects each control of the panel to one setting of an occlusion effect, in both directions.
 * WhenCreated makes the bindings once; each adds a reader to _show and a listener that writes the
 * control's value to _effect. WhenEnabled then picks the effect anew each time the panel opens and
 * runs the readers to bring the controls up to date. The listeners look at the _effect field when
 * they fire, so a change of camera needs no new bindings.
 */
namespace Ostrevan;

/// <summary>A panel that tunes a camera's <see cref="OcclusionEffect"/> while the game runs.</summary>
public sealed class DebugUIController : Behaviour
{
    public Dropdown SampleCount = null!;
    public Slider Intensity = null!, Radius = null!, PowerExponent = null!, Bias = null!, Thickness = null!;
    public ToggleButton Downsample = null!, CacheAware = null!, BlurEnabled = null!, FilterEnabled = null!;
    public Slider BlurRadius = null!, BlurPasses = null!, BlurSharpness = null!;
    public Slider FilterBlending = null!, FilterResponse = null!;

    /// <summary>Without one, whichever is the main camera when the panel opens.</summary>
    [Serialized] private Camera? _camera;

    private OcclusionEffect? _effect;
    /// <summary>
    /// The readers of all bindings in one multicast delegate, so that one call refreshes the whole
    /// panel.
    /// </summary>
    private Action<OcclusionEffect>? _show;

    protected override void WhenCreated()
    {
        // The dropdown's index is cast straight to a SampleLevel, so its options must stand in the
        // order of that enum's numbers.
        Bind(
            SampleCount.Changed, e => SampleCount.Value = (int)e.SampleCount, (e, v) => e.SampleCount = (SampleLevel)v);
        Bind(Intensity.Changed, e => Intensity.Value = e.Intensity, (e, v) => e.Intensity = v);
        Bind(Radius.Changed, e => Radius.Value = e.Radius, (e, v) => e.Radius = v);
        Bind(PowerExponent.Changed, e => PowerExponent.Value = e.PowerExponent, (e, v) => e.PowerExponent = v);
        Bind(Bias.Changed, e => Bias.Value = e.Bias, (e, v) => e.Bias = v);
        Bind(Thickness.Changed, e => Thickness.Value = e.Thickness, (e, v) => e.Thickness = v);
        Bind(Downsample.Changed, e => Downsample.IsOn = e.Downsample, (e, v) => e.Downsample = v);
        Bind(CacheAware.Changed, e => CacheAware.IsOn = e.CacheAware, (e, v) => e.CacheAware = v);
        Bind(BlurEnabled.Changed, e => BlurEnabled.IsOn = e.BlurEnabled, (e, v) => e.BlurEnabled = v);
        // The slider gives a float but the setting is a whole number, hence the conversion on
        // writing.
        Bind(BlurRadius.Changed, e => BlurRadius.Value = e.BlurRadius, (e, v) => e.BlurRadius = Scalar.ToInt(v));
        Bind(BlurPasses.Changed, e => BlurPasses.Value = e.BlurPasses, (e, v) => e.BlurPasses = Scalar.ToInt(v));
        Bind(BlurSharpness.Changed, e => BlurSharpness.Value = e.BlurSharpness, (e, v) => e.BlurSharpness = v);
        Bind(FilterEnabled.Changed, e => FilterEnabled.IsOn = e.FilterEnabled, (e, v) => e.FilterEnabled = v);
        Bind(FilterBlending.Changed, e => FilterBlending.Value = e.FilterBlending, (e, v) => e.FilterBlending = v);
        Bind(FilterResponse.Changed, e => FilterResponse.Value = e.FilterResponse, (e, v) => e.FilterResponse = v);
    }

    protected override void WhenEnabled()
    {
        // No effect is held while the controls are set, so that a slider's range cannot change a setting.
        var effect = (_camera.OrNull() ?? Camera.Main)?.Entity.Get<OcclusionEffect>();
        // Suppose a setting is 5 and its slider ends at 3: showing it moves the slider to 3 and
        // may raise Changed, but with null here the listener writes nothing and the setting stays
        // 5.
        _effect = null;
        if (effect is not null)
            _show?.Invoke(effect);
        // From here on, changes by the user reach the effect. If none was found this stays null,
        // and the controls keep their last values without effect.
        _effect = effect;
    }

    private void Bind<T>(HostEvent<T> changed, Action<OcclusionEffect> show, Action<OcclusionEffect, T> write)
    {
        _show += show;
        changed.AddListener(value =>
        {
            // Checked at each change, since the effect may be destroyed while the panel is open.
            if (_effect.Exists())
                write(_effect, value);
        });
    }
}
