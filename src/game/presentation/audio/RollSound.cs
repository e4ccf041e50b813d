/*
 * Keeps one looping sound instance that plays while two flags hold, ground contact and sufficient
 * speed. Collision events set the first through SetGroundEntered, and the physics step sets the
 * second from the tracked velocity; a change of either goes to PlayOrStop, which starts the loop,
 * stops it or schedules the stop. The instance and the collision component are made on the first
 * enable and reused on later ones.
 */
namespace Ostrevan;

/// <summary>Rumbles while its body rolls along the ground fast enough.</summary>
public sealed class RollSound : Behaviour, IPhysicsStep
{
    /// <summary>The path of the loop.</summary>
    public SoundPath SoundEvent = "event:/SFX/Obstacles/Object/Roll";

    /// <summary>Seconds for which it plays on, so that a bump does not cut it.</summary>
    [Unit("seconds")]
    [Serialized] private float _stopSoundDelay = 0.1f;

    /// <summary>Units a second; at 0, wires set <see cref="MinSpeedReached"/>.</summary>
    [Unit("units a second")]
    [Serialized] private float _minSpeed = 1f;

    private bool _isInit;
    private SoundInstance _eventInstance;
    private CollisionEnter? _groundCollisionEnter;
    private Vector3 _lastPosition;
    private Tween? _delayedStop;
    private bool _minSpeedReached;
    private bool _groundEntered;

    public bool IsPlaying => _eventInstance.IsPlaying;

    public bool MinSpeedReached
    {
        get => _minSpeedReached;
        set
        {
            if (value == _minSpeedReached)
                return;

            _minSpeedReached = value;
            PlayOrStop(atOnce: false);
        }
    }

    /// <param name="isDestroy">Whether the ground was lost because the object was switched off.</param>
    public void SetGroundEntered(bool groundEntered, bool isDestroy)
    {
        if (groundEntered == _groundEntered)
            return;

        _groundEntered = groundEntered;
        PlayOrStop(isDestroy);
    }

    public void PhysicsStep()
    {
        // At 0 every speed would pass the test below and overwrite what wires set, so the step
        // leaves the flag alone, and the pose with it.
        if (_minSpeed <= float.Epsilon)
            return;

        var pose = Doppler.Track(Transform, ref _lastPosition);
        _eventInstance.SetPose(pose);
        MinSpeedReached = pose.Velocity.Length() >= _minSpeed;
    }

    protected override void WhenEnabled()
    {
        // Taken on each enable, ahead of the early return, so that a move made while switched off
        // does not count as speed.
        _lastPosition = Transform.Position;
        if (_isInit)
            return;

        _isInit = true;
        _eventInstance = Audio.CreateInstance(SoundEvent);
        _groundCollisionEnter = Entity.Add<CollisionEnter>();
        _groundCollisionEnter.OnEnterCollision += OnGroundEntered;
        _groundCollisionEnter.OnExitCollision += OnGroundLeft;
        App.InstanceReadyScheduler.Schedule(
            () => _groundCollisionEnter.LayerMask = AppSettings.Instance.Runner.GroundLayers);
    }

    protected override void WhenDisabled()
    {
        // Carries out a pending stop now; a loop with none pending is left to the ground loss that
        // carries isDestroy.
        if (_delayedStop is not null)
            Stop();
    }

    protected override void WhenDestroyed()
    {
        // Also cancels a pending tween, which would otherwise call Stop on the released instance.
        Stop();
        _eventInstance.Release();
        _groundCollisionEnter?.OnEnterCollision -= OnGroundEntered;
        _groundCollisionEnter?.OnExitCollision -= OnGroundLeft;
    }

    private void OnGroundEntered(Entity ground) => SetGroundEntered(true, isDestroy: false);

    private void OnGroundLeft(bool isDestroy) => SetGroundEntered(false, isDestroy);

    /// <summary>
    /// With a delay of 0.1, contact regained after 0.05 seconds cancels the tween and the loop runs
    /// on unbroken; after 0.2 seconds it has stopped and starts again.
    /// </summary>
    private void PlayOrStop(bool atOnce)
    {
        CancelDelayedStop();
        if (_minSpeedReached && _groundEntered)
        {
            if (!IsPlaying)
                _eventInstance.Start();
        }
        else if (atOnce)
        {
            Stop();
        }
        else if (IsPlaying)
        {
            _delayedStop = Tween.Value(this, 0f, 1f, _stopSoundDelay, static _ => { }).OnComplete(Stop);
        }
    }

    private void Stop()
    {
        CancelDelayedStop();
        _eventInstance.Stop();
    }

    private void CancelDelayedStop()
    {
        _delayedStop?.Cancel();
        _delayedStop = null;
    }
}
