/*
 * Finds the path point nearest to the crowd, in waypoints, and converts it to the unit asked for;
 * both results are stored with the frame number they were made in and reused while it is current.
 */
namespace Ostrevan;

/// <summary>Where the crowd is along the path on its entity. It searches once a frame, however many ask.</summary>
public sealed class DollyCartCrowdFollow : Behaviour
{
    // By path unit.
    private readonly float[] _positions = new float[3];
    private readonly int[] _calculatedPositionFrames = [-1, -1, -1];

    private SmoothPath? _path;
    private float _closestPoint;
    private int _calculatedClosestPointFrame = -1;

    private SmoothPath Path => _path ??= Entity.Require<SmoothPath>();

    public float GetCrowdPathPosition(PathUnit unit)
    {
        // Without a game the last point is kept, 0 at first, and its frame stays unmarked, so a
        // later request looks for the game again.
        if (_calculatedClosestPointFrame != Clock.Frame && Game.Instance.OrNull() is { } game)
        {
            _closestPoint = Path.ClosestTo(game.Crowd.GetCrowdPosition());
            _calculatedClosestPointFrame = Clock.Frame;
        }

        if (_calculatedPositionFrames[(int)unit] != Clock.Frame)
        {
            _positions[(int)unit] = Path.Convert(_closestPoint, PathUnit.Waypoint, unit);
            _calculatedPositionFrames[(int)unit] = Clock.Frame;
        }

        return _positions[(int)unit];
    }

    public Vector3 GetPathPosition(float position, PathUnit unit) => Path.PositionAt(position, unit);
}
