using Vorn.Motion;

namespace Ostrevan;

/// <summary>
/// Stands in for the crowd as what the cameras go after. It faces mostly along the road, so that steering does not
/// swing the camera into the houses, and it does not follow the crowd down a hole.
/// </summary>
public sealed class CameraGuide : Behaviour, IPhysicsStep
{
    private const PathUnit Unit = PathUnit.Distance;

    /// <summary>What eases after the guide, and what shows the result.</summary>
    [Serialized] private SmoothFollow _follower = null!;

    [Serialized] private CameraBrain _brain = null!;

    /// <summary>The degrees that it turns away from the road, by those that the crowd does (0 to 180).</summary>
    [Unit("degrees")]
    [Serialized] private Curve _yaw = Curve.Linear(0f, 0f, 180f, 180f);

    /// <summary>The units behind and ahead between which it takes the road's direction, to see bends coming.</summary>
    [Unit("units")]
    [Serialized] private Vector2 _stretch = new(-8f, 22f);

    /// <summary>The share of the road's slope that it tilts by.</summary>
    [Unit("share")]
    [Serialized] private float _slope = 1f;

    /// <summary>Units below the road at which it lets a falling crowd go on alone.</summary>
    [Unit("units")]
    [Serialized] private float _deepestFall = 2f;

    private bool _isCutPending;
    private int _lastCutFrame = -1;

    /// <summary>Has the picture jump to the crowd as soon as there is one, instead of flying there.</summary>
    public void Cut() => _isCutPending = true;

    public void PhysicsStep()
    {
        if (Game.Instance.OrNull()?.Crowd is not { Runners.Count: > 0 } crowd)
            return;

        Place(crowd);

        // A change of camera state shows only after its frame, so the cut lasts into the next.
        if (_isCutPending)
            (_isCutPending, _lastCutFrame) = (false, Clock.Frame + 1);
        if (Clock.Frame > _lastCutFrame)
            return;

        _follower.Transform.SetPose(Transform.Position, Transform.Rotation);
        _brain.Cut();
    }

    private void Place(Crowd crowd)
    {
        var (position, rotation) = (crowd.CameraTarget.Position, crowd.CameraTarget.Rotation);
        if ((crowd.Track.OrNull() ?? crowd.MainPath.OrNull()) is not { } road)
        {
            Transform.SetPose(position, rotation);
            return;
        }

        float place = road.Entity.GetOrAdd<DollyCartCrowdFollow>().GetCrowdPathPosition(Unit);
        if (crowd.MoveMode == RunnerMoveMode.Tube)
        {
            Transform.SetPose(position, road.OrientationAt(place, Unit));
            return;
        }

        if (crowd.StartFallingTime != 0f)
            position.Y = MathF.Max(position.Y, road.PositionAt(place, Unit).Y - _deepestFall);
        var along = road.PositionAt(place + _stretch.Y, Unit) - road.PositionAt(place + _stretch.X, Unit);
        Transform.SetPose(position, Between(Quaternion.Look(along).EulerAngles, rotation.EulerAngles.Y));
    }

    private Quaternion Between(Vector3 roadAngles, float crowdHeading)
    {
        float turn = Scalar.DeltaAngle(roadAngles.Y, crowdHeading);
        float pitch = Scalar.DeltaAngle(0f, roadAngles.X) * _slope * MathF.Cos(turn * Scalar.DegreesToRadians);
        return Quaternion.Euler(pitch, roadAngles.Y + MathF.CopySign(_yaw.Evaluate(MathF.Abs(turn)), turn), 0f);
    }
}
