namespace Ostrevan;

/// <summary>Gives its entity's volume another profile on some platforms.</summary>
public sealed class PlatformPostProcessProfile : Behaviour
{
    [Serialized] private PostProfile _profile = null!;
    [Serialized] private MyRuntimePlatform[] _platforms = [];

    protected override void WhenCreated()
    {
        if (_platforms.Contains(AppSettings.Platform))
            Entity.Require<PostVolume>().Profile = _profile;
    }
}
