using Vorn.Motion;

namespace Ostrevan;

/// <summary>The camera director: keeps one state active, lays events over it, and fits both to the crowd.</summary>
public sealed class CameraSettings : Behaviour, IPhysicsStep
{
    /// <summary>What every state's camera follows.</summary>
    [Serialized] private SmoothFollow _smoothFollow = null!;

    /// <summary>How fast the camera's values ease, per second.</summary>
    [Serialized] private float _lerpSpeed = 1f;

    /// <summary>How fast the turn ratio eases, per second.</summary>
    [Serialized] private float _turnLerpSpeed = 1f;

    /// <summary>For each of the crowd's quantities, the values that count as ratios 0 and 1.</summary>
    [Serialized] private Vector2 _speedFactorBinding, _runnersCountBinding, _cameraAngleBinding, _turnBinding;

    /// <summary>"Normal" must be among them: it is the first to be active.</summary>
    [Serialized] private CameraState[] _states = [];

    [Serialized] private CameraEvent[] _events = [];

    private CameraState? _activeState;
    private float _speedFactorRatio, _runnersCountRatio, _cameraAngleRatio, _turnRatio;
    private float _turnRatioActual;

    private CameraRatios Ratios => new(_speedFactorRatio, _runnersCountRatio, _cameraAngleRatio, _turnRatioActual);

    public void UpdateSpeedFactorRatio(float speedFactor) =>
        _speedFactorRatio = _speedFactorBinding.InverseLerp(speedFactor);

    public void UpdateRunnersCountRatio(int runnersCount) =>
        _runnersCountRatio = _runnersCountBinding.InverseLerp(runnersCount);

    public void UpdateCameraAngleRatio(float cameraAngle) =>
        _cameraAngleRatio = _cameraAngleBinding.InverseLerp(cameraAngle);

    public void UpdateTurnRatio(float turn) => _turnRatio = _turnBinding.InverseLerp(turn);

    public string GetActiveStateId() => _activeState?.Id ?? "";

    /// <summary>The picture changes after this frame, so a path or a target can still be set first.</summary>
    public void ChangeState(string id)
    {
        if (id == _activeState?.Id || Array.Find(_states, state => state.Id == id) is not { } next)
            return;

        _activeState = next;
        this.StartChainedRoutine(Routines.Do(Wait.EndOfFrame), Routines.Do(() => _activeState.Camera.Raise()));
    }

    public void StartEvent(string id) => FindEvent(id)?.Start(this);

    public void StopEvent(string id) => FindEvent(id)?.Stop(this);

    public void SetStatePath(Entity? entity) => _activeState?.TrackedDolly?.Path = entity.OrNull()?.Get<SmoothPath>();

    public void SetStateFollow(Transform? target) => _activeState?.Camera.Follow = target;

    public void SetStateLookAt(Transform? target) => _activeState?.Camera.LookAt = target;

    public void PhysicsStep()
    {
        _turnRatioActual = Scalar.Lerp(_turnRatioActual, _turnRatio, Clock.Delta * _turnLerpSpeed);
        foreach (var cameraEvent in _events)
            cameraEvent.UpdateParameters(Ratios, Clock.Delta);
        _activeState?.UpdateParameters(Ratios, Clock.Delta * _lerpSpeed, _events);
    }

    protected override void WhenCreated()
    {
        UpdateSpeedFactorRatio(0f);
        UpdateRunnersCountRatio(0);
        UpdateCameraAngleRatio(0f);
        UpdateTurnRatio(0f);

        // The cameras keep their own values until their state is active, and then ease from them.
        foreach (var state in _states)
            state.Init(_smoothFollow);

        ChangeState("Normal");
    }

    private CameraEvent? FindEvent(string id)
    {
        foreach (var cameraEvent in _events)
        {
            if (cameraEvent.Id == id)
                return cameraEvent;
        }

        return null;
    }
}
