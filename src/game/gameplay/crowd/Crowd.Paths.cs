/*
 * Keeps the track, the main path and the running assistant's path, each with the follower that
 * tells the steering where the crowd is along it. The move mode decides how a track is followed.
 * Setting Track also converts _inputRotation, which is a world heading when free and relative to
 * the track when bound.
 */
namespace Ostrevan;

// The paths that guide the crowd, and the modes in which it follows them.
public sealed partial class Crowd
{
    private RunnerMoveMode _moveMode;
    private SmoothPath? _track;
    private DollyCartCrowdFollow? _trackCrowdFollow;
    private SmoothPath? _mainPath;
    private DollyCartCrowdFollow? _mainPathCrowdFollow;
    private SmoothPath? _runningAssistantPath;
    private DollyCartCrowdFollow? _runningAssistantPathCrowdFollow;

    /// <summary>The level's path from start to finish.</summary>
    public SmoothPath? MainPath => _mainPath;

    public DollyCartCrowdFollow? MainPathCrowdFollow => _mainPathCrowdFollow;

    public RunnerMoveMode MoveMode
    {
        get => _moveMode;
        set
        {
            if (_moveMode == value)
                return;

            _moveMode = value;
            foreach (var runner in Runners)
                runner.MoveMode = value;

            if (value == RunnerMoveMode.Generic)
            {
                _tubeSnapshot.Stop();
            }
            else if (value == RunnerMoveMode.Tube)
            {
                _tubeSnapshot.Start();
                // Sideways movement left from an earlier tube must not carry over into this one.
                _tubeTurn = 0f;
            }
        }
    }

    /// <summary>The path that the crowd is bound to; none when it runs free.</summary>
    public SmoothPath? Track
    {
        get => _track;
        set
        {
            if (_track == value)
                return;

            _track = value;
            _trackCrowdFollow = value?.Entity.GetOrAdd<DollyCartCrowdFollow>();
            if (value is null)
            {
                // The heading is in the world again, so it takes over the present direction,
                // without its climb, and the crowd runs straight on.
                _inputRotation = Quaternion.Look(_directMove with { Y = 0f });
                return;
            }

            _inputRotation = Quaternion.Identity;
            // The check runs only off the track, so a warning still on would stay on.
            IsWrongWay = false;
            if (_moveMode != RunnerMoveMode.Tube)
                return;

            // Holds until MoveInTube gives each runner a direction of its own.
            foreach (var runner in Runners)
                runner.DirectMove = _directMove;
        }
    }

    /// <summary>
    /// The track goes first, so its setter still sees the old mode: the runners' directions are
    /// handed out on a change from tube to tube, not on entering the first.
    /// </summary>
    public void OnEventRaised(RunnerMoveModeContext value)
    {
        Track = value.Track;
        MoveMode = value.Mode;
    }

    /// <summary>
    /// Needed before the crowd runs without a track, as the steering then reads this follower
    /// without a null check.
    /// </summary>
    public void SetMainPath(SmoothPath path)
    {
        _mainPath = path;
        _mainPathCrowdFollow = path.Entity.GetOrAdd<DollyCartCrowdFollow>();
    }

    public void SetRunningAssistantPath(SmoothPath? path)
    {
        _runningAssistantPath = path;
        _runningAssistantPathCrowdFollow = path?.Entity.GetOrAdd<DollyCartCrowdFollow>();
    }

    /// <summary>Heads the crowd the way that a transform faces.</summary>
    public void SetTurn(Transform t)
    {
        _inputRotation = Yaw(t.EulerAngles.Y);
        // Takes the track's own heading off: facing 90 degrees on a level track that runs at 60
        // leaves 30.
        if (_track is not null)
            _inputRotation *= Quaternion.Inverse(_track.OrientationAt(_track.ClosestTo(t.Position)));
    }
}
