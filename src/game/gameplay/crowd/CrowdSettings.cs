namespace Ostrevan;

public sealed class CrowdSettings : DataAsset
{
    /// <summary>Units from any runner of the crowd within which a bystander joins.</summary>
    [Unit("units")]
    public float StartRunningRadius = 5f;

    /// <summary>Units a second.</summary>
    [Unit("units a second")]
    public float MoveSpeed = 20f;

    /// <summary>Degrees a second at full input.</summary>
    [Unit("degrees a second")]
    public float MoveTurnSpeed = 80f;

    /// <summary>The sideways push in a tube at full input, as a share of the forward one.</summary>
    [Unit("share")]
    public float TubeTurnWeight = 0.4f;

    /// <summary>How much of the full sideways push builds up or dies down in a second.</summary>
    [Unit("share a second")]
    public float TubeTurnSpeed = 1f;

    /// <summary>The same, when steering by tilt.</summary>
    [Unit("share a second")]
    public float TubeTurnAccelerometerSpeed = 1.25f;

    /// <summary>In the tube's frame: up, for a runner's look toward the axis.</summary>
    public Vector3 TubeUpwards = new(0f, 0f, -1f);

    /// <summary>Degrees that turn that look into standing on the wall.</summary>
    [Unit("degrees")]
    public Vector3 TubeRotate = new(90f, 0f, 0f);

    /// <summary>Times the speed on the ground.</summary>
    public float TubeSpeedMultiplier = 0.8f;

    /// <summary>Degrees up the wall at which steering climbs no further.</summary>
    [Unit("degrees")]
    public float TubeMaxAngle = 80f;

    /// <summary>Degrees a second at which a runner leans to match the wall.</summary>
    [Unit("degrees a second")]
    public float TubeRotationSpeed = 180f;

    /// <summary>The pull back to the tube's bottom when nobody steers, as a share of full input.</summary>
    [Unit("share")]
    public float TubeGravityMultiplier = 0.3f;

    /// <summary>Degrees a second at full tilt.</summary>
    [Unit("degrees a second")]
    public float MoveTurnAccelerometerSpeed = 120f;

    /// <summary>The tilt, in g, that counts as full input.</summary>
    public float MaxTurnAccelerometer = 0.3f;

    /// <summary>The pull, in g, from which the device counts as held the other way up.</summary>
    public float MinAccelerometerOrientationAccept = 0.1f;

    /// <summary>Seconds that it must be held so before the tilt changes sign.</summary>
    [Unit("seconds")]
    public float SecondsToSwapAccelerometerOrientation = 3f;

    /// <summary>Whether letting go of a turn briefly steers the other way.</summary>
    public bool TurnBack = true;

    /// <summary>The input of that steer-back, 0..1.</summary>
    public float TurnBackValue = 0.5f;

    /// <summary>Seconds of the longest steer-back.</summary>
    [Unit("seconds")]
    public float TurnBackTime = 0.4f;

    /// <summary>Seconds of turning that earn the longest steer-back.</summary>
    [Unit("seconds")]
    public float TurnBackTurnTime = 0.6f;

    /// <summary>Degrees that the crowd can turn away from a track on the ground.</summary>
    [Unit("degrees")]
    public float MaxTrackInputAngle = 30f;

    /// <summary>What each runner adds to the speed factor that the camera sees.</summary>
    public float RunnersCountWeight = 0.05f;

    /// <summary>What each sliding runner adds to it.</summary>
    public float SlidingCountWeight = 0.05f;

    /// <summary>The runners' animation speed while the override is on; 0 stands still.</summary>
    public float SpeedOverride = 2f;

    /// <summary>The square of the distance below which two runners belong together.</summary>
    public float ClusteringEpsilon = 20f;

    /// <summary>The neighbours, itself included, that a runner needs to hold others in the crowd.</summary>
    public int ClusteringMinNeighbours = 1;

    /// <summary>Runners to a leaf of the search tree.</summary>
    public int ClusteringTreeCapacity = 64;

    /// <summary>A runner with nothing this many units below has left the world, and dies.</summary>
    [Unit("units")]
    public float UndergroundCheckDistance = 30f;

    public LayerMask UndergroundCheckLayers;

    /// <summary>Units a second at which falling runners close up to the lowest one.</summary>
    [Unit("units a second")]
    public float FallMoveToMinYSpeed = 14f;

    /// <summary>Units from the main path beyond which no way is the wrong way.</summary>
    [Unit("units")]
    public float WrongWayMainTrackCheckDistance = 50f;

    public GameEvent WrongWayOn = null!;
    public GameEvent WrongWayOff = null!;

    /// <summary>Whether the crowd straightens along the assistant's path when nobody steers.</summary>
    public bool RunningAssistant;

    /// <summary>Degrees a second at which it does.</summary>
    [Unit("degrees a second")]
    public float RunningAssistantTurnSpeed = 60f;

    /// <summary>The pull onto a held path, as a share of the forward speed.</summary>
    [Unit("share")]
    public float PathHardToTrackWeight = 0.1f;

    /// <summary>Raised every physics step with the measured speed, in units a second.</summary>
    [Unit("units a second")]
    public GameFloatEvent RealSpeed = null!;

    public RunnerMoveModeGameEvent MoveModeIn = null!;
    public GameInputActionEvent TurnInputEvent = null!;
    public GameInputActionEvent JumpInputEvent = null!;
    public GameInputActionEvent RollInputEvent = null!;

    /// <summary>Whether each on-screen button is held.</summary>
    public GameBoolEvent LeftButtonHack = null!, RightButtonHack = null!, JumpButtonHack = null!;

    /// <summary>The device's tilt, in g.</summary>
    public GameFloatEvent TurnAccelerometerHack = null!;

    public GameInputActionEvent? InputDebugTeleportToggle;
    public GameInputActionEvent? InputDebugTeleportNavigate;

    /// <summary>Units a second at which the developer's teleport travels.</summary>
    [Unit("units a second")]
    public float InputDebugTeleportNavigateMultiplier = 50f;
}
