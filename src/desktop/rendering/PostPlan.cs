/*
 * Settles which antialiasing, bloom, motion blur and occlusion one camera gets, from the
 * components on its entity and the current quality. The constructor picks the profile first,
 * because Active and Effects both read it. Occlusion taken from a profile is written into one
 * static object that all plans share, so building another plan can change what an earlier one
 * holds.
 */
namespace Ostrevan.Desktop;

/// <summary>Which post effects a camera's picture gets at the current quality level.</summary>
internal readonly struct PostPlan
{
    /// <summary>Carries a profile's few occlusion settings, with the defaults for the rest.</summary>
    private static readonly OcclusionEffect OfProfile = new() { FadeStart = 0f };

    private readonly PostProfile? _profile;

    public PostPlan(Camera camera)
    {
        var layer = camera.Entity.Get<PostLayer>();
        // True for a missing layer as well as a live one; only a switched-off layer drops the
        // volume's profile.
        if (layer is not { IsLive: false })
        {
            Antialiasing = layer?.Antialiasing ?? Antialiasing.None;
            _profile = camera.Entity.Get<PostVolume>() is { IsLive: true } volume ? volume.ShownProfile : null;
        }

        if (Quality.Current.IsPlain)
            return;

        (Bloom, MotionBlur) = (Active<Bloom>(), Active<MotionBlur>());
        // The camera's own component wins over the profile, but at an intensity of 0 it gives way.
        if (camera.Entity.Get<OcclusionEffect>() is { IsLive: true, Intensity: > 0f } own)
            Occlusion = own;
        else if (Active<AmbientOcclusion>() is { } shared)
            Occlusion = AsEffect(shared);
    }

    public Antialiasing Antialiasing { get; }

    public Bloom? Bloom { get; }

    public MotionBlur? MotionBlur { get; }

    public OcclusionEffect? Occlusion { get; }

    public bool NeedsDepth => Occlusion is not null || MotionBlur is not null || Antialiasing == Antialiasing.Temporal;

    public ReadOnlySpan<PostEffect> Effects => _profile?.Effects;

    public T? Active<T>() where T : PostEffect => _profile?.Get<T>() is { IsActive: true } effect ? effect : null;

    private static OcclusionEffect AsEffect(AmbientOcclusion shared)
    {
        (OfProfile.Tint, OfProfile.Radius, OfProfile.Intensity) = (shared.Color, shared.Radius, shared.Intensity);
        OfProfile.FadeLength = Quality.ShadowDistance + 1f;
        return OfProfile;
    }
}
