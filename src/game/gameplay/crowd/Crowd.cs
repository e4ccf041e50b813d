namespace Ostrevan;

/// <summary>
/// The people that the player steers. It knows every runner of the level, and once a physics step moves those that
/// run with it.
/// </summary>
public sealed partial class Crowd : Behaviour, IGameEventListener<RunnerMoveModeContext>, IManagedFixedUpdate
{
    /// <summary>Whether every jump is as high as a held one.</summary>
    public bool HighJumpMode;

    /// <summary>Whether the jump key is ignored.</summary>
    public bool JumpLocked;

    /// <summary>Kept at the crowd's centre, facing the way it runs.</summary>
    [Serialized] private Transform _cameraTarget = null!;

    [Serialized] private QuickEvent _speedUpOn = new();
    [Serialized] private QuickEvent _speedUpOff = new();
    [Serialized] private QuickEvent _jump = new();

    /// <summary>Greets each bystander who joins.</summary>
    [Serialized] private SonicSoundQueue _runnerCollectSound = null!;

    /// <summary>Gets the intended speed in every step, in units a second.</summary>
    [Unit("units a second")]
    [Serialized] private QuickEvent<float> _speedOut = new();

    private CrowdSettings _settings = null!;
    private SoundEvents _soundEvents = null!;
    private BoidSettings _boidSettings = null!;
    private SoundInstance _tubeSnapshot;
    private SoundInstance _fallScreamSound;
    private SoundInstance _slideSound;

    public int FixedUpdateIndex { get; set; } = -1;

    /// <summary>The crowd's centre, facing the way it runs.</summary>
    public Transform CameraTarget => _cameraTarget;

    private static CameraSettings Director => Game.Instance!.CameraSettings;

    private static HapticController Haptic => App.Instance.Haptic;

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(Prepare);

    protected override void WhenEnabled() => App.InstanceReadyScheduler.Schedule(Connect);

    protected override void WhenDisabled()
    {
        if (FixedUpdateIndex < 0)
            return;

        ManagedUpdateDispatcher.UnregisterFixedUpdate(this);
        _settings.MoveModeIn.UnregisterListener(this);
        DisconnectInput();
    }

    protected override void WhenDestroyed()
    {
        _settings?.InputDebugTeleportToggle?.Event -= OnInputDebugTeleportToggle;
        foreach (var sound in (ReadOnlySpan<SoundInstance>)[_tubeSnapshot, _fallScreamSound, _slideSound])
        {
            sound.Stop();
            sound.Release();
        }
    }

    private void Prepare()
    {
        var app = AppSettings.Instance;
        (_settings, _soundEvents, _boidSettings) = (app.Crowd, app.SoundEvents, app.Boid);
        _tubeSnapshot = Audio.CreateInstance(_soundEvents.TubeSnapshot);
        _fallScreamSound = Audio.CreateInstance(_soundEvents.RunnerFallScream);
        _slideSound = Audio.CreateInstance(_soundEvents.RunnerSlide);
        _tubeRotate = Quaternion.Euler(_settings.TubeRotate);

        // Heard while disabled too, since that is how the teleport holds the crowd.
        _settings.InputDebugTeleportToggle?.Event += OnInputDebugTeleportToggle;
    }

    private void Connect()
    {
        // The crowd may have been switched off, or off and on, while this waited for the application.
        if (!IsLive || FixedUpdateIndex >= 0)
            return;

        _settings.MoveModeIn.RegisterListener(this);
        ConnectInput();
        ManagedUpdateDispatcher.RegisterFixedUpdate(this);
    }
}
