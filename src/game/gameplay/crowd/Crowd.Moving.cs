/*
 * Moves each runner by one step along the crowd's direction. Run works out that direction, copies
 * the runners' positions into their boids, aims the camera target and then lets DoRun choose
 * between ground and tube for each runner. The boids turn direction and distance into a new
 * location, which goes to the runner with its animation speed. The crowd's position must be up to
 * date before Run, because the steering reads it.
 */
namespace Ostrevan;

// From the crowd's direction to each runner's step.
public sealed partial class Crowd
{
    private Quaternion _tubeRotate;
    private bool _speedOverride;

    /// <summary>Has the runners animate at the settings' override speed, however fast they really go.</summary>
    public void SpeedOverrideOn() => _speedOverride = true;

    public void SpeedOverrideOff() => _speedOverride = false;

    private void Run()
    {
        UpdateDirectMove();
        UpdateBoidLocations();
        _cameraTarget.Rotation = Quaternion.Look(_directMove);
        DoRun();
        UpdateSlopeAngle();
    }

    /// <summary>
    /// The boids are filled in before any runner steps, since each boid's update is given the whole
    /// list. Both kinds are needed, as a crowd in a tube can have runners that still move as on the
    /// ground.
    /// </summary>
    private void UpdateBoidLocations()
    {
        foreach (var runner in Runners)
        {
            var position = runner.Target.Position;
            runner.Boid.Location = new Vector2(position.X, position.Z);
            runner.Boid3D.Location = position;
        }
    }

    private void DoRun()
    {
        bool isInTube = _moveMode == RunnerMoveMode.Tube;
        float speedFactor = _speedOverride ? _settings.SpeedOverride : SpeedFactor;
        // The distance for this step: at 10 units a second and a delta of 0.02, 0.2 units.
        float step = GetSpeed() * Clock.Delta * (isInTube ? _settings.TubeSpeedMultiplier : 1f);
        float minY = float.PositiveInfinity;
        // Found before anyone moves, so that all falling runners aim for the same height.
        foreach (var runner in Runners)
            minY = MathF.Min(minY, runner.Rigidbody.Position.Y);

        foreach (var runner in Runners)
        {
            // A runner that has not yet touched the tube, or has no track, moves as on the ground.
            if (isInTube && runner.GroundedToTube && _track is not null)
                MoveInTube(runner, _track, step, speedFactor);
            else
                MoveOnGround(runner, minY, step, speedFactor);
        }
    }

    private void MoveOnGround(Runner runner, float minY, float step, float speedFactor)
    {
        runner.Boid.Update(_boids, new Vector2(_directMove.X, _directMove.Z), step);

        // A falling crowd closes up, so that it lands as one.
        float y = runner.Rigidbody.Position.Y;
        if (runner.IsFalling && runner.CurrentAction != RunnerAction.Jump)
            y = Scalar.MoveTowards(y, minY, _settings.FallMoveToMinYSpeed * Clock.Delta);
        // The flat boid keeps the world's Z in its Y.
        runner.Run(new Vector3(runner.Boid.Location.X, y, runner.Boid.Location.Y), speedFactor);
    }

    private void MoveInTube(Runner runner, SmoothPath track, float step, float speedFactor)
    {
        // Each runner uses its own nearest place, as those at the front and back may be at
        // different bends.
        float place = track.ClosestTo(runner.Position);
        var inward = track.PositionAt(place) - runner.Position;
        var orientation = track.OrientationAt(place);
        var forward = orientation * Vector3.Forward;
        // At the bottom of the tube outward is down, so this points right and a positive _tubeTurn
        // goes right.
        var around = Vector3.Cross(forward, -inward).Normalized;
        // Normalized, so that turning adds no speed: a turn of 1 with a weight of 1 runs at 45
        // degrees to the track.
        runner.DirectMove = (forward + around * (_tubeTurn * _settings.TubeTurnWeight)).Normalized;
        runner.Boid3D.Update(_boids3D, runner.DirectMove, step);

        var upright = Quaternion.Look(inward, orientation * _settings.TubeUpwards) * _tubeRotate;
        float lean = _settings.TubeRotationSpeed * Clock.Delta;
        var rotation = Quaternion.RotateTowards(runner.Target.Rotation, upright, lean);
        runner.RunTube(runner.Boid3D.Location, speedFactor, rotation);
    }

    /// <summary>
    /// In a tube this is the steepness of the direction itself, the same for up and down.
    /// </summary>
    private void UpdateSlopeAngle() => Director.UpdateCameraAngleRatio(
        _moveMode == RunnerMoveMode.Tube ? Vector3.Angle(_directMove, _directMove with { Y = 0f }) : MeanSlope());

    private float MeanSlope()
    {
        var (sum, count) = (0f, 0);
        foreach (var runner in Runners)
        {
            if (runner.State == RunnerState.Running)
                (sum, count) = (sum + runner.SlideSlopeAngle, count + 1);
        }

        // Without a running runner there is nothing to divide by, and the slope counts as level.
        return count > 0 ? sum / count : 0f;
    }
}
