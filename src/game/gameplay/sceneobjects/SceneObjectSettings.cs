namespace Ostrevan;

public sealed class SceneObjectSettings : DataAsset
{
    private const string AlwaysActiveKey = "Ostrevan.SceneObjectSettings.AlwaysActive";

    /// <summary>Units, in a straight line, within which an object ahead becomes active.</summary>
    [Unit("units")]
    public float ActivateObjectDistance = 120f;

    /// <summary>Units along the path that an object stays started after it has been passed.</summary>
    [Unit("units")]
    public float StopObjectDistance;

    /// <summary>Units along the path that it stays active after it has been passed.</summary>
    [Unit("units")]
    public float DeactivateObjectDistance = 10f;

    /// <summary>Seconds between checks.</summary>
    [Unit("seconds")]
    public float CheckInterval = 0.1f;

    /// <summary>
    /// Units of path to a segment, at most. Only objects of the current and the next segment can wake.
    /// </summary>
    [Unit("units")]
    public float SegmentLength = 200f;

    public SceneObjectType[] Types = [];

    private bool _alwaysActive;

    /// <summary>A developer's switch, kept between launches: no object is told to deactivate.</summary>
    public bool AlwaysActive
    {
        get => _alwaysActive;
        set
        {
            if (_alwaysActive == value)
                return;

            _alwaysActive = value;
            Persistence.Player.SetBool(AlwaysActiveKey, value, flush: true);
        }
    }

    protected override void WhenEnabled() => _alwaysActive = Persistence.Player.GetBool(AlwaysActiveKey, false);
}

/// <summary>A kind of object with distances of its own, which mean what the settings' do.</summary>
[Serializable]
public sealed class SceneObjectType
{
    public string Id = "";
    public float ActivateObjectDistance = 120f;
    public float StopObjectDistance;
    public float DeactivateObjectDistance = 10f;

    /// <summary>For tools that draw the start distance; the game does not read it.</summary>
    public Color StartGizmosColor = new(0f, 1f, 0f, 0.2f);
}
