namespace Ostrevan.Desktop;

/// <summary>Which post effects a camera's picture gets at the current quality level.</summary>
internal readonly struct PostPlan
{
    private readonly PostProfile? _profile;

    public PostPlan(Camera camera)
    {
        var layer = camera.Entity.Get<PostLayer>();
        if (layer is not { IsLive: false })
        {
            Antialiasing = layer?.Antialiasing ?? Antialiasing.None;
            _profile = camera.Entity.Get<PostVolume>() is { IsLive: true } volume ? volume.ShownProfile : null;
        }

        if (Quality.Current.IsPlain)
            return;

        (Bloom, MotionBlur) = (Active<Bloom>(), Active<MotionBlur>());
        if (camera.Entity.Get<OcclusionEffect>() is { IsLive: true, Intensity: > 0f } own)
            Occlusion = (own.Tint, new Vector4(own.Radius, own.Intensity, own.FadeStart, own.FadeLength));
        else if (Active<AmbientOcclusion>() is { } shared)
            Occlusion = (shared.Color, new Vector4(shared.Radius, shared.Intensity, 0f, Quality.ShadowDistance + 1f));
    }

    public Antialiasing Antialiasing { get; }

    public Bloom? Bloom { get; }

    public MotionBlur? MotionBlur { get; }

    /// <summary>The reach is radius, intensity, fade start and fade length.</summary>
    public (Color Tint, Vector4 Reach)? Occlusion { get; }

    public bool NeedsDepth => Occlusion is not null || MotionBlur is not null || Antialiasing == Antialiasing.Temporal;

    public ReadOnlySpan<PostEffect> Effects => _profile?.Effects;

    public T? Active<T>() where T : PostEffect => _profile?.Get<T>() is { IsActive: true } effect ? effect : null;
}
