namespace Ostrevan;

/// <summary>The level map: its nodes, the selected one, and the point that the view and the crowd follow.</summary>
public sealed partial class Map : Behaviour, IExecutable, IFrameStep
{
    /// <summary>The value of the sound parameter Mode on the map.</summary>
    private const float SoundMode = 1f;

    public MapCrowd Crowd = null!;

    /// <summary>What the player drags. It jumps to each node that is selected.</summary>
    [Serialized] private Transform _movingPoint = null!;

    /// <summary>Where the crowd runs while nothing is dragged.</summary>
    [Serialized] private Transform _crowdPoint = null!;

    private readonly List<MapLevel> _mapLevels = [];
    private MapSettings _settings = null!;
    private MapLevel? _selectedMapLevel;
    private bool _isEnabled;

    public static Map? Instance { get; private set; }

    public MapRect? MapRect { get; set; }

    public MapLevel? SelectedMapLevel => _selectedMapLevel;

    /// <summary>The player has chosen a level to play, and the map is on its way out.</summary>
    public bool IsLevelSelected { get; set; }

    bool IExecutable.IsValid => IsLive;

    private static LevelController Levels => AppSettings.Instance.LevelController;

    public void AddMapLevel(MapLevel mapLevel) => _mapLevels.Add(mapLevel);

    public MapLevel? FindMapLevel(int levelNumber) => _mapLevels.Find(node => node.LevelNumber == levelNumber);

    public void SetSelectedMapLevel(MapLevel? mapLevel, bool withEvent, bool withSound)
    {
        if (mapLevel is null)
            return;

        if (mapLevel != _selectedMapLevel)
        {
            if (withEvent)
                _selectedMapLevel?.UnselectedEvent();
            _selectedMapLevel = mapLevel;
            if (withEvent)
                mapLevel.SelectedEvent();
            if (withSound)
                mapLevel.SelectedSoundEvent();
        }

        _movingPoint.Position = mapLevel.Transform.Position;
    }

    /// <summary>Selects the story level that the player has reached.</summary>
    public void StartAtLastLevel() => SetSelectedMapLevel(
        FindMapLevel(Math.Min(Levels.Progress, Levels.Chapter4 - 1)), withEvent: true, withSound: false);

    public void PlaySelectedLevel() => _selectedMapLevel?.Play();

    public void LevelSelected() => IsLevelSelected = true;

    public void FrameStep()
    {
        Crowd.RunTo(_crowdPoint.Position);
        if (!_isMoving)
        {
            BounceBack();
            return;
        }

        Drag();
        Crowd.RunTo(_movingPoint.Position);
    }

    void IExecutable.Execute()
    {
        if (_isEnabled)
            return;

        _isEnabled = true;
        App.Instance.Controls.AllowExitToHome = true;
        _clickInputEvent.Event += OnClick;
    }

    protected override void WhenCreated()
    {
        Instance = this;
        _settings = AppSettings.Instance.Map;
        SonicTools.SetGlobalParam(AppSettings.Instance.SoundEvents.Mode, SoundMode);

        // A finger that is still down from the level must not drag the map.
        Inputs.Touchscreen?.ReleaseAll();
    }

    protected override void WhenEnabled() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDisabled()
    {
        (_isEnabled, _isMoving) = (false, false);
        _clickInputEvent.Event -= OnClick;
    }

    protected override void WhenDestroyed()
    {
        if (App.Instance.OrNull()?.RunnerPoints is { } storage)
        {
            storage.RunnerPoints.Clear();
            storage.AllRunnerPoints.Clear();
        }

        if (Instance == this)
            Instance = null;
    }
}
