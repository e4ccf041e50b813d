namespace Ostrevan.Engine;

/// <summary>How a clip's tracks for "Left…" entities also move the "Right…" ones that have no track.</summary>
public enum ClipMirror
{
    None,
    Together,

    /// <summary>Half a loop later, as in a walk.</summary>
    Alternating,
}

/// <summary>A movement of named entities below an <see cref="Animator"/>, relative to their poses at rest.</summary>
[InlineAsset]
public sealed class AnimationClip : DataAsset
{
    /// <summary>Seconds that one pass lasts.</summary>
    [Unit("seconds")]
    public float Length = 1f;

    public bool Loop;

    public ClipMirror Mirror;

    /// <summary>Root motion: units that one pass carries the animator's entity, in its own axes.</summary>
    [Unit("units")]
    public Vector3 Travel;

    /// <summary>By what they move, such as "Head.yaw".</summary>
    public NamedList<AnimationTrack> Tracks = new();

    public AnimationEvent[] Events = [];

    /// <summary>Every track as a curve over one pass, the mirrored ones too.</summary>
    internal IEnumerable<(string Target, Curve Curve)> BuildCurves()
    {
        foreach (var track in Tracks.Items)
        {
            yield return (track.Name, track.ToCurve(Loop));
            if (Mirror == ClipMirror.None || !track.Name.StartsWith("Left", StringComparison.Ordinal))
                continue;

            string twin = "Right" + track.Name["Left".Length..];
            if (Array.Exists(Tracks.Items, other => other.Name == twin))
                continue;

            bool isSideways = twin[(twin.LastIndexOf('.') + 1)..] is "x" or "yaw" or "roll";
            float delay = Mirror == ClipMirror.Alternating ? 0.5f : 0f;
            yield return (twin, track.ToCurve(Loop, isSideways ? -1f : 1f, delay));
        }
    }
}
