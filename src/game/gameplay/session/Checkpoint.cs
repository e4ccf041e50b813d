namespace Ostrevan;

/// <summary>A trigger that remembers the run when the crowd reaches it, and brings it back after a game over.</summary>
public sealed class Checkpoint : CharacterGroupInputBase, IStartInMainScene, ITriggerEnter
{
    /// <summary>Each of its children is the place for one runner; no more than that come back.</summary>
    [Serialized] private Transform _respawnPointsParent = null!;

    /// <summary>A note for designers; the game does not read it.</summary>
    [Serialized] private SoundPath _voiceClip;

    /// <summary>A note for designers too.</summary>
    [Serialized] private bool _workInHardcoreMode;

    [Serialized] private QuickEvent _achieved = new();

    private readonly List<CatalogReference> _savedRunnerAddresses = [];
    private Game _game = null!;
    private GameSettings _gameSettings = null!;
    private Transform[] _respawnPoints = [];
    private RunnerMoveMode _savedRunnerMoveMode;
    private SmoothPath? _savedTrack;
    private string _savedCameraStateId = "";
    private bool _isAchieved;

    public void StartInMainScene()
    {
        (_game, _gameSettings) = (Game.Instance!, AppSettings.Instance.Game);
        _respawnPoints = [.. _respawnPointsParent.Children];
        foreach (var point in _respawnPoints)
        {
            var down = new Ray(point.Position, Vector3.Down);
            if (Physics.Raycast(down, out var ground, float.PositiveInfinity, _gameSettings.CheckpointGroundLayers))
                point.Position = ground.Point + Vector3.Up * _gameSettings.CheckpointGroundUpDistance;
        }
    }

    public void WhenTriggerEntered(Collider other)
    {
        if (_isAchieved || !other.Enabled || other.Transform.Parent?.Entity.Get<Runner>() is not { IsTrigger: true })
            return;

        _isAchieved = true;
        _game.Score.SaveSnapshot();
        _savedTrack = _game.Crowd.Track;
        _savedRunnerMoveMode = _game.Crowd.MoveMode;
        _savedCameraStateId = _game.CameraSettings.GetActiveStateId();
        _game.Checkpoint = this;
        SaveRunners();
        App.Instance.Haptic.ImpactSoft();
        _achieved.Invoke();
    }

    public void Respawn()
    {
        _game.Crowd.Track = _savedTrack;
        _game.Crowd.MoveMode = _savedRunnerMoveMode;
        if (_savedCameraStateId != "")
            _game.CameraSettings.ChangeState(_savedCameraStateId);
        _game.Score.LoadSnapshot();

        foreach (var (address, point) in _savedRunnerAddresses.Zip(_respawnPoints))
        {
            if (CreateRunner(address, point) is { } runner)
                (runner.IsStartRunner, runner.SetTurn) = (true, false);
        }

        _game.Crowd.SetTurn(Transform);
    }

    /// <summary>Forgets that it was reached.</summary>
    public void Restart()
    {
        (_isAchieved, _savedTrack, _savedRunnerMoveMode, _savedCameraStateId) = (false, null, default, "");
        _savedRunnerAddresses.Clear();
    }

    /// <summary>Accepts a wire, and does nothing: a checkpoint speaks through <see cref="_achieved"/>.</summary>
    public void TriggerVoiceIfNeeded()
    {
    }

    protected override void WhenStarted() => MainScene.ActiveInstance!.StartInMainScene(this);

    private void SaveRunners()
    {
        _savedRunnerAddresses.AddRange(_game.Crowd.Runners.Select(runner => runner.Address).OfType<CatalogReference>());
        if (!_gameSettings.AddMinCheckPointRunners)
            return;

        for (int count = _savedRunnerAddresses.Count; count < _gameSettings.MinCheckPointRunnersCount; count++)
        {
            if (TryGetCharacterAddress(out var address))
                _savedRunnerAddresses.Add(address);
        }
    }
}
