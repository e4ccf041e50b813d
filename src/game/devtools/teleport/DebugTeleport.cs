/*
 * Lets a tester move the crowd along the main path while time stands still. ActivateTeleport
 * records the poses of runners and camera, listens for navigation input and stops crowd, camera
 * brain and time; FrameStep then places runners and camera from those records for as long as input
 * is held. TeleportAndDestroy completes the move, starts time again and destroys the component
 * after the landing time, and WhenDestroyed hands the crowd back. If the component is destroyed
 * before that, WhenDestroyed does the thawing as well.
 */
namespace Ostrevan;

/// <summary>Freezes the run, slides crowd and camera along the main path, and sets the crowd down there.</summary>
public sealed class DebugTeleport : Behaviour, IFrameStep
{
    private const float DeadZone = 0.1f;

    /// <summary>Seconds that the runners get to land before they run again.</summary>
    private const float LandingTime = 1f;

    private static readonly Vector3 Lift = new(0f, 3f, 0f);

    private bool _isActivated;
    private bool _isTeleporting;
    private Crowd _crowd = null!;
    private Camera _mainCamera = null!;
    private Transform _mainCameraT = null!;
    private VistrelBrainExtended _brain = null!;
    private SmoothPath _path = null!;
    private Vector3 _originalPosition;
    private Quaternion _originalRotation;

    // The camera's place, and a point ahead of it, as the first runner sees them.
    private Vector3 _runnerCameraPosition;
    private Vector3 _runnerCameraForward;

    // The path's length, and the crowd's place on it when frozen and now: in the path's own units and in distance.
    private float _maxDistance;
    private float _originalPathUnits;
    private float _pathUnits = -1f;
    private float _originalDistance;
    private float _distance = -1f;
    private bool _oldCrowdEnabled;
    private float _oldCheaterTimeScale;
    private RunnerContext[] _runnerContexts = [];
    private float _navigateInput;

    private static CrowdSettings Settings => AppSettings.Instance.Crowd;

    public static DebugTeleport Create(Entity entity, Vector3 crowdPosition)
    {
        var teleport = entity.Add<DebugTeleport>();
        teleport.ActivateTeleport(crowdPosition);
        return teleport;
    }

    /// <summary>Does nothing without a directed camera, a main path and a runner.</summary>
    public void ActivateTeleport(Vector3 crowdPosition)
    {
        // The list pattern demands at least one runner, which FrameStep relies on when it reads
        // _runnerContexts[0].
        if (Camera.Main is not { } camera || camera.Entity.Get<VistrelBrainExtended>() is not { } brain
            || Game.Instance?.Crowd is not { MainPath: { } path, Runners: [var first, ..] } crowd)
        {
            return;
        }

        (_isActivated, _navigateInput) = (true, 0f);
        (_crowd, _brain, _mainCamera, _mainCameraT, _path) = (crowd, brain, camera, brain.Transform, path);
        _maxDistance = path.Length;
        Settings.InputDebugTeleportNavigate?.Event += OnInputDebugTeleportNavigate;

        _pathUnits = _originalPathUnits = path.ClosestTo(crowdPosition);
        _distance = _originalDistance = path.Convert(_pathUnits, PathUnit.Waypoint, PathUnit.Distance);
        (_originalPosition, _originalRotation) = (crowdPosition, path.OrientationAt(_originalPathUnits));
        // Must come before the jiggling is switched off, since each context notes the bones that
        // are enabled at this moment.
        _runnerContexts = [.. crowd.Runners.Select(runner => new RunnerContext(runner))];
        // Kept in the first runner's local space, so that FrameStep finds the camera's new place
        // by transforming it back once that runner has moved.
        _runnerCameraPosition = first.Target.InverseTransformPoint(_mainCameraT.Position);
        _runnerCameraForward = first.Target.InverseTransformPoint(_mainCameraT.TransformPoint(Vector3.UnitZ));

        var cheater = App.Instance.TimeController.Cheater;
        (_oldCrowdEnabled, _oldCheaterTimeScale) = (crowd.Enabled, cheater.TimeScale);
        Array.ForEach(_runnerContexts, context => context.SetJiggling(false));
        brain.Enabled = crowd.Enabled = false;
        cheater.TimeScale = 0f;
    }

    public void TeleportAndDestroy()
    {
        // A component whose activation found nothing to work with has no state to undo and goes at
        // once.
        if (!_isActivated)
            Lifetime.Destroy(this);
        if (!_isActivated || _isTeleporting)
            return;

        _isTeleporting = true;
        _crowd.UpdateStateToCompleteTeleport();
        Thaw();
        // The crowd itself stays off until WhenDestroyed puts back its old state, when the landing
        // time is over.
        this.WaitAndDo(LandingTime, () => Lifetime.Destroy(this));
    }

    public void FrameStep()
    {
        if (!_isActivated || MathF.Abs(_navigateInput) < DeadZone)
            return;

        float speed = _navigateInput * Settings.InputDebugTeleportNavigateMultiplier;
        // Unscaled time, because the cheater's time scale is 0 during the move.
        float step = speed * ManagedUpdateDispatcher.ClampedUnscaledDeltaTime;
        // With a path of 100, a distance of 98 and a step of 5, the crowd stops at 100.
        _distance = Scalar.Clamp(_distance + step, 0f, _maxDistance);
        _pathUnits = _path.Convert(_distance, PathUnit.Distance, PathUnit.Waypoint);
        // Measured from the recorded position and not from the last frame, so the lift of 3 is
        // there once and doesn't add up.
        var shift = _path.PositionAt(_distance, PathUnit.Distance) - _originalPosition + Lift;
        // The turn of the path since the start. A runner that faced along the path with rotation R
        // gets R * inverse(R) * S = S, the path's new rotation.
        var turn = Quaternion.Inverse(_originalRotation) * _path.OrientationAt(_distance, PathUnit.Distance);
        foreach (var context in _runnerContexts)
            context.Runner.OrNull()?.Target.SetPose(context.OriginalPosition + shift, context.OriginalRotation * turn);

        if (_runnerContexts[0].Runner.OrNull()?.Target is not { } first)
            return;

        _mainCameraT.Position = first.TransformPoint(_runnerCameraPosition);
        _mainCameraT.LookAt(first.TransformPoint(_runnerCameraForward));
    }

    protected override void WhenDestroyed()
    {
        if (!_isActivated)
            return;

        _isActivated = false;
        Settings.InputDebugTeleportNavigate?.Event -= OnInputDebugTeleportNavigate;

        // Leaving the level in the middle of a teleport must not leave time standing.
        if (!_isTeleporting)
            Thaw();
        _crowd.OrNull()?.Enabled = _oldCrowdEnabled;
    }

    private void Thaw()
    {
        Array.ForEach(_runnerContexts, context => context.SetJiggling(true));
        _brain.OrNull()?.Enabled = true;
        App.Instance.OrNull()?.TimeController.Cheater.TimeScale = _oldCheaterTimeScale;
    }

    /// <summary>
    /// FrameStep reuses the last value in every frame, so a cancelled input has to set it to 0, or
    /// the crowd would slide on.
    /// </summary>
    private void OnInputDebugTeleportNavigate(GameEvent<InputContext> sender, InputContext context) =>
        _navigateInput = context.IsCancelled ? 0f : context.Value;

    private sealed class RunnerContext(Runner runner)
    {
        /// <summary>
        /// Holds just the bones that were on, so that SetJiggling(true) doesn't switch on one that
        /// was off before.
        /// </summary>
        private readonly JiggleBone[] _enabledBones =
            Array.FindAll(runner.Entity.GetAllInChildren<JiggleBone>(), bone => bone.Enabled);

        public Runner Runner { get; } = runner;

        public Vector3 OriginalPosition { get; } = runner.Target.Position;

        public Quaternion OriginalRotation { get; } = runner.Target.Rotation;

        public void SetJiggling(bool isOn) => Array.ForEach(_enabledBones, bone => bone.OrNull()?.Enabled = isOn);
    }
}
