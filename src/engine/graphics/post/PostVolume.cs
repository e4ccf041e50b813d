namespace Ostrevan.Engine;

/// <summary>Gives the camera on its entity a profile of post effects.</summary>
public sealed class PostVolume : Behaviour
{
    /// <summary>The profile asset, which other volumes may use too.</summary>
    public PostProfile? SharedProfile;

    private PostProfile? _ownProfile;

    /// <summary>The volume's own copy of the shared profile, made on first use and shown from then on.</summary>
    public PostProfile Profile
    {
        get => _ownProfile ??= SharedProfile?.Copy() ?? new PostProfile();
        set => _ownProfile = value;
    }

    public PostProfile? ShownProfile => _ownProfile ?? SharedProfile;
}
