namespace Ostrevan;

public enum TrafficGenerationMode
{
    /// <summary>One row of vehicles, each on a lane drawn at random.</summary>
    Total,

    /// <summary>A row for each lane, with the lane's own gaps.</summary>
    ByTrack,
}

/// <summary>Drives vehicles along the lanes of a path. After a restart it stays off until it is generated.</summary>
public sealed class Traffic : Behaviour, IExecutable, IManagedFixedUpdate
{
    [Serialized] private SmoothPath? _path;
    [Serialized] private TrafficGenerationMode _generationMode;

    /// <summary>The least and the most units from one vehicle to the next, in the Total mode.</summary>
    [Unit("units")]
    [Serialized] private Vector2 _interval = new(5f, 15f);

    /// <summary>Whether it keeps to a stretch of the path.</summary>
    [Serialized] private bool _limitGeneration;

    /// <summary>The middle of that stretch, in units along the path.</summary>
    [Unit("units")]
    [Serialized] private float _generationPosition = 50f;

    /// <summary>The length of that stretch in units.</summary>
    [Unit("units")]
    [Serialized] private float _generationRange = 50f;

    /// <summary>Whether a vehicle at the end starts over, instead of stopping.</summary>
    [Serialized] private bool _looped = true;

    [Serialized] private TrafficTrack[] _tracks = [];

    private TrafficSettings _settings = null!;
    private bool _isInitialized;

    public int FixedUpdateIndex { get; set; } = -1;

    bool IExecutable.IsValid => this.Exists();

    public float GetMinPosition() => _limitGeneration ? MathF.Max(0f, _generationPosition - _generationRange / 2f) : 0f;

    public float GetMaxPosition() =>
        _limitGeneration ? MathF.Min(_generationPosition + _generationRange / 2f, _path!.Length) : _path!.Length;

    public void Generate() => Entity.Active = true;

    /// <summary>Switches the traffic off, and replaces the vehicles that were destroyed, where they stood.</summary>
    public void Clear()
    {
        Entity.Active = false;
        int made = 0;
        foreach (var track in _tracks)
        {
            foreach (var agent in track.Agents.Where(agent => agent.EntityDestroyed))
                agent.CreateEntity(made++ * _settings.GenerateTimeInterval, track.Transform);
        }
    }

    void IExecutable.Execute()
    {
        if (!_isInitialized)
            Initialize();
        if (IsLive && FixedUpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterFixedUpdate(this);
    }

    public void ManagedFixedUpdate()
    {
        if (!_path.Exists())
            return;

        foreach (var track in _tracks)
            track.MoveAgents(GetMinPosition(), GetMaxPosition(), _looped);
    }

    protected override void WhenEnabled() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDisabled()
    {
        if (FixedUpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterFixedUpdate(this);
    }

    protected override void WhenDestroyed()
    {
        foreach (var track in _tracks)
            track.ClearAgents();
        Restarts.Either -= Clear;
        _isInitialized = false;
    }

    private void Initialize()
    {
        _settings = AppSettings.Instance.Traffic;
        for (int i = 0; i < _tracks.Length; i++)
        {
            _tracks[i].Transform = new Entity($"Track {i}").Transform;
            _tracks[i].Transform.SetParent(Transform);
        }

        if (_path.Exists() && _tracks.Length > 0)
            SpreadVehicles(_path);
        Restarts.Either += Clear;
        _isInitialized = true;
    }

    private void SpreadVehicles(SmoothPath path)
    {
        var places = _generationMode == TrafficGenerationMode.Total
            ? Places(_interval).Select(place => (_tracks.RandomElement(), place))
            : _tracks.SelectMany(track => Places(track.Interval).Select(place => (track, place)));
        int made = 0;
        foreach (var (track, place) in places)
            track.GenerateAgent(place, path, made++ * _settings.GenerateTimeInterval);
    }

    private IEnumerable<float> Places(Vector2 interval)
    {
        // A loop leaves room for the gap between the last vehicle and the first.
        float end = GetMaxPosition() - (_looped ? interval.Y : 0f);
        for (float place = GetMinPosition(); place <= end; place += interval.RandomValue())
        {
            yield return place;
            // An interval of zero, or one lost in rounding so far along the path, would never reach the end.
            if (place + (interval.X + interval.Y) / 2f <= place)
                yield break;
        }
    }
}
