/*
 * Works out _directMove once a step, in a way chosen by the track and the move mode. Off a track,
 * input turns a world heading, which is then checked against the main path. On a track the heading
 * is an angle to it, a hard path ignores input, and in a tube input goes to _tubeTurn for
 * MoveInTube to use. _inputRotation carries over between steps when free or on an ordinary track;
 * the other two modes overwrite it.
 */
namespace Ostrevan;

// From the turn input to one direction for the whole crowd.
public sealed partial class Crowd
{
    private const float NoInput = 1e-5f;

    /// <summary>The heading: in the world, or on a track on the ground, relative to the track.</summary>
    private Quaternion _inputRotation = Quaternion.Identity;

    /// <summary>
    /// Of length 1 once worked out, except on a hard path, where the pull to the track is added on
    /// top.
    /// </summary>
    private Vector3 _directMove;
    private float _tubeTurn;
    private bool _isWrongWay;

    /// <summary>Times the turn input, on the ground.</summary>
    public float TurnMultiplier { get; set; } = 1f;

    /// <summary>The way that the crowd runs.</summary>
    public Vector3 DirectMove => _directMove;

    public bool IsWrongWay
    {
        get => _isWrongWay;
        private set
        {
            if (_isWrongWay == value)
                return;

            _isWrongWay = value;
            (value ? _settings.WrongWayOn : _settings.WrongWayOff).Raise();
        }
    }

    /// <summary>
    /// The tube reads _turnInput itself, so the multiplier has no effect there.
    /// </summary>
    private float Turn => _turnInput * TurnMultiplier;

    /// <summary>The degrees that full input turns in this step.</summary>
    private float TurnStep =>
        (_turnAccelerometer ? _settings.MoveTurnAccelerometerSpeed : _settings.MoveTurnSpeed) * Clock.Delta;

    private static Quaternion Yaw(float degrees) => Quaternion.AngleAxis(degrees, Vector3.Up);

    private void UpdateDirectMove()
    {
        if (_track is null)
        {
            SteerFreely();
            // Comes after the steering, as it looks ahead along the new direction.
            CheckWrongWay(MainPathCrowdFollow!.GetCrowdPathPosition(PathUnit.Waypoint));
            return;
        }

        float place = _trackCrowdFollow!.GetCrowdPathPosition(PathUnit.Waypoint);
        if (_moveMode == RunnerMoveMode.PathHard)
            HoldToTrack(_track, place);
        else if (_moveMode == RunnerMoveMode.Tube)
            SteerInTube(_track, place);
        else
            SteerOnTrack(_track, place);
    }

    private void SteerFreely()
    {
        // The flag is from the step before; while it is set, the assistant does not turn the crowd
        // round.
        if (_settings.RunningAssistant && Turn == 0f && _runningAssistantPath is { } path && !_isWrongWay)
        {
            var along = path.OrientationAt(_runningAssistantPathCrowdFollow!.GetCrowdPathPosition(PathUnit.Waypoint));
            float step = _settings.RunningAssistantTurnSpeed * Clock.Delta;
            _inputRotation = Quaternion.RotateTowards(_inputRotation, along, step);
        }
        else
        {
            // At 90 degrees a second and a delta of 0.02, full input turns 1.8 degrees and half
            // input 0.9.
            _inputRotation *= Yaw(TurnStep * Turn);
        }

        _directMove = (_inputRotation * Vector3.Forward).Normalized;
    }

    private void HoldToTrack(SmoothPath track, float place)
    {
        _inputRotation = Quaternion.Identity;
        // The pull is equally strong at any distance. With a weight of 0.5 and the track square to
        // the side, the crowd heads about 27 degrees towards it.
        var pull = (track.PositionAt(place) - _crowdPosition).Normalized * _settings.PathHardToTrackWeight;
        _directMove = track.TangentAt(place).Normalized + pull;
    }

    private void SteerOnTrack(SmoothPath track, float place)
    {
        // Without input the heading swings back to straight along the track at full turning speed.
        _inputRotation = Turn == 0f
            ? Quaternion.RotateTowards(_inputRotation, Quaternion.Identity, TurnStep)
            : _inputRotation * Yaw(TurnStep * Turn);

        var angles = _inputRotation.EulerAngles;
        // Brings the yaw to -180..180, so that left and right share one limit: 300 becomes -60,
        // and a limit of 45 makes it -45.
        float yaw = Scalar.DeltaAngle(0f, angles.Y);
        if (MathF.Abs(yaw) > _settings.MaxTrackInputAngle)
            _inputRotation = Quaternion.Euler(angles with { Y = MathF.CopySign(_settings.MaxTrackInputAngle, yaw) });
        _directMove = (_inputRotation * track.TangentAt(place)).Normalized;
    }

    private void SteerInTube(SmoothPath track, float place)
    {
        _inputRotation = track.OrientationAt(place);
        _directMove = (_inputRotation * Vector3.Forward).Normalized;

        // Degrees up the wall; positive on the right.
        var offset = _crowdPosition - track.PositionAt(place);
        float wall = Vector3.SignedAngle(_inputRotation * Vector3.Down, offset, _directMove);
        float input = _turnInput;
        // With no input the crowd slides back down, harder the higher it is: at 45 degrees on the
        // right, with a maximum of 90 and a multiplier of 0.5, this is -0.25.
        if (MathF.Abs(input) < NoInput)
            input = (wall >= 0f ? -1f : 1f) * Height(MathF.Abs(wall)) * _settings.TubeGravityMultiplier;

        // Climbing fades out with height: with a maximum of 90, full input up the wall gives 0.5
        // at 45 degrees and 0 at 90.
        float target = input * (1f - Height(input < 0f ? -wall : wall));
        float rate = _turnAccelerometer ? _settings.TubeTurnAccelerometerSpeed : _settings.TubeTurnSpeed;
        _tubeTurn = Scalar.MoveTowards(_tubeTurn, target, rate * Clock.Delta);

        float Height(float degrees) => Scalar.InverseLerp(0f, _settings.TubeMaxAngle, degrees);
    }

    private void CheckWrongWay(float trackPos)
    {
        float offPath = Vector3.Distance(_crowdPosition, MainPath!.PositionAt(trackPos));
        // Wrong means that the nearest place one step of _directMove ahead lies earlier on the
        // path than the present one. Far from the path, or with all runners dead, the flag is off.
        IsWrongWay = !_allDead && offPath <= _settings.WrongWayMainTrackCheckDistance
            && MainPath.ClosestTo(_crowdPosition + _directMove) < trackPos;
    }
}
