/*
 * The effect switches go through Switch, which looks the effect up in the volume's profile and
 * sets its Enabled flag. The anti-aliasing ones write to the post layer and leave the profile
 * untouched. The profile is fetched on first use, by a switch or by the start step, and then kept.
 */
namespace Ostrevan;

/// <summary>
/// Switches effects in the own profile of the volume on its entity, which leaves the shared asset alone.
/// </summary>
public sealed class ChangePostProcessing : Behaviour
{
    public Camera camera = null!;
    public PostLayer postLayer = null!;

    private PostProfile? _profile;

    // A binding may call a switch before the start step.
    private PostProfile Profile => _profile ??= Entity.Require<PostVolume>().Profile;

    public void bloomOn() => Switch<Bloom>(true);

    public void bloomOff() => Switch<Bloom>(false);

    public void motionBlurOn() => Switch<MotionBlur>(true);

    public void motionBlurOff() => Switch<MotionBlur>(false);

    public void chromaticAberrationOn() => Switch<ChromaticAberration>(true);

    public void chromaticAberrationOff() => Switch<ChromaticAberration>(false);

    public void lensDistortionOn() => Switch<LensDistortion>(true);

    public void lensDistortionOff() => Switch<LensDistortion>(false);

    public void ambientOcclusionOn() => Switch<AmbientOcclusion>(true);

    public void ambientOcclusionOff()
    {
        Switch<AmbientOcclusion>(false);
        // Replaces whatever depth mode the camera had, including one set by another component.
        camera.DepthMode = DepthMode.None;
    }

    public void aaNone() => postLayer.Antialiasing = Antialiasing.None;

    public void aaFXAA() => postLayer.Antialiasing = Antialiasing.FastApproximate;

    public void aaTAA() => postLayer.Antialiasing = Antialiasing.Temporal;

    protected override void WhenStarted() => _profile = Profile;

    /// <summary>
    /// A profile without the effect throws, so a binding to an absent effect fails loudly instead
    /// of doing nothing.
    /// </summary>
    private void Switch<T>(bool on) where T : PostEffect =>
        (Profile.Get<T>() ?? throw new InvalidOperationException($"The profile has no {typeof(T).Name}.")).Enabled = on;
}
