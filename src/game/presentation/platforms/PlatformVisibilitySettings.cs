/*
 * Works out one platform kind at creation, then marks each record as hidden or not and hands it to
 * a hider on the record's entity. That hider switches a hidden entity off at once, and again each
 * time it is enabled, so code that turns it on does not bring it back.
 */
namespace Ostrevan;

[Flags]
public enum VisibilityPlatform
{
    Mobile = 2,
    Desktop = 4,
    Console = 8,
    Android = 16,
}

[Serializable]
public sealed class VisibilityObject
{
    public Entity Entity = null!;

    /// <summary>Where it is shown.</summary>
    public VisibilityPlatform Platforms;

    public bool IsHidden { get; set; }
}

/// <summary>Hides, for good, the entities that are not meant for this kind of platform.</summary>
public sealed class PlatformVisibilitySettings : Behaviour
{
    /// <summary>What Android counts as; none makes it a kind of its own.</summary>
    [Serialized] private VisibilityPlatform _overrideAndroidVisibilityPlatform = VisibilityPlatform.Mobile;

    [Serialized] private VisibilityObject[] _objects = [];

    private VisibilityPlatform _visibilityPlatform;

    /// <summary>
    /// Hidden when the platform has any flag that the record lacks: Mobile (2) against Desktop and
    /// Console (12) leaves 2, so it is hidden.
    /// </summary>
    public bool IsVisibilityObjectHidden(VisibilityObject record) => (_visibilityPlatform & ~record.Platforms) != 0;

    protected override void WhenCreated()
    {
        _visibilityPlatform = AppSettings.Platform switch
        {
            MyRuntimePlatform.PS4 or MyRuntimePlatform.XboxOne or MyRuntimePlatform.tvOS or MyRuntimePlatform.Switch
                or MyRuntimePlatform.Lumin or MyRuntimePlatform.Stadia => VisibilityPlatform.Console,
            MyRuntimePlatform.IPhonePlayer or MyRuntimePlatform.WSAPlayerARM => VisibilityPlatform.Mobile,
            MyRuntimePlatform.Android =>
                _overrideAndroidVisibilityPlatform == 0
                    ? VisibilityPlatform.Android : _overrideAndroidVisibilityPlatform,
            _ => VisibilityPlatform.Desktop,
        };
        foreach (var record in _objects)
        {
            // Must come before the hand-over, because the hider reads this as soon as it receives
            // the record.
            record.IsHidden = IsVisibilityObjectHidden(record);
            record.Entity.GetOrAdd<VisibilityObjectHider>().VisibilityObject = record;
        }
    }
}
