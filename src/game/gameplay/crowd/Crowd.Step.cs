namespace Ostrevan;

// One physics step, and what the crowd measures in it.
public sealed partial class Crowd
{
    private Vector3 _crowdPosition;

    /// <summary>Where the crowd was a step ago, at height 0. Zero when that is not known.</summary>
    private Vector3 _lastCrowdPosition;

    /// <summary>The frame in which the position was first worked out in this attempt.</summary>
    private int? _placedFrame;

    /// <summary>Times the crowd's speed; 0 holds it.</summary>
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>The measured speed over the ground, as a share of the usual one.</summary>
    public float SpeedFactor { get; private set; }

    /// <summary>The same, raised for a large or a sliding crowd so that the camera backs away.</summary>
    public float FakeSpeedFactor { get; private set; }

    /// <summary>The measured speed over the ground, in units a second.</summary>
    public float RealSpeed { get; private set; }

    /// <summary>
    /// False after a restart, while the position or a path's cache of it is still the last attempt's.
    /// </summary>
    public bool IsPlaced => _placedFrame < Clock.Frame;

    /// <summary>The mean of the runners' positions. An empty crowd stays where it was.</summary>
    public Vector3 GetCrowdPosition() => _crowdPosition;

    public Vector3 GetCrowdPredictedPosition(float time) =>
        _crowdPosition + _directMove * (SpeedFactor * time * _settings.MoveSpeed);

    /// <summary>The intended speed, in units a second.</summary>
    public float GetSpeed() => (_settings.MoveSpeed + _speedUp) * SpeedMultiplier;

    public void ManagedFixedUpdate()
    {
        GatherWaitingRunners();
        KillRunnersUnderground();
        DropStragglers();
        if (Runners.Count > 0)
        {
            UpdateCrowdPosition();
            Run();
        }

        MeasureSpeed();
        UpdateGroundAndFall();
        ScreamOverAbyss();
        Physics.SyncTransforms();
    }

    /// <summary>Carries on along the main path from wherever the runners have been put.</summary>
    public void UpdateStateToCompleteTeleport()
    {
        Track = null;
        MoveMode = RunnerMoveMode.Generic;
        if (Runners.Count == 0)
            return;

        UpdateCrowdPosition();
        _inputRotation = MainPath!.OrientationAt(MainPath.ClosestTo(_crowdPosition));
        Run();
    }

    private void GatherWaitingRunners()
    {
        foreach (var runner in _allRunners)
        {
            if (runner.State != RunnerState.Waiting || !IsWithinReach(runner.Target.Position))
                continue;

            runner.State = RunnerState.Running;
            AddRunner(runner);
            _runnerCollectSound.Play();
        }
    }

    private bool IsWithinReach(Vector3 point)
    {
        float reach = _settings.StartRunningRadius * _settings.StartRunningRadius;
        foreach (var runner in Runners)
        {
            if (Vector3.DistanceSquared(runner.Target.Position, point) <= reach)
                return true;
        }

        return false;
    }

    private void KillRunnersUnderground()
    {
        for (int i = Runners.Count - 1; i >= 0; i--)
        {
            var down = new Ray(Runners[i].Target.Position, Vector3.Down);
            if (!Physics.CheckRay(down, _settings.UndergroundCheckDistance, _settings.UndergroundCheckLayers))
                Runners[i].Die();
        }
    }

    private void DropStragglers()
    {
        int main = CrowdCluster.UpdateClusters(
            Runners, _settings.ClusteringEpsilon, _settings.ClusteringMinNeighbours, _isPlatform ? _groundId : -1,
            _settings.ClusteringTreeCapacity);
        for (int i = Runners.Count - 1; i >= 0; i--)
        {
            var runner = Runners[i];
            if (runner.ClusterNumber == main && !runner.IsNoise)
                continue;

            runner.DetachedFromCrowd.Invoke();
            RemoveRunner(runner, immediately: false);
        }
    }

    private void UpdateCrowdPosition()
    {
        var sum = Vector3.Zero;
        foreach (var runner in Runners)
            sum += runner.Target.Position;
        _cameraTarget.Position = _crowdPosition = sum / Runners.Count;
        _placedFrame ??= Clock.Frame;
        _speedOut.Invoke(GetSpeed());
    }

    private void MeasureSpeed()
    {
        SpeedFactor = 0f;
        if (Runners.Count > 0)
        {
            var position = _crowdPosition with { Y = 0f };
            if (!_lastCrowdPosition.IsNear(default))
                SpeedFactor = Vector3.Distance(_lastCrowdPosition, position) / _settings.MoveSpeed / Clock.Delta;
            _lastCrowdPosition = position;
        }

        FakeSpeedFactor = SpeedFactor + _settings.RunnersCountWeight * Runners.Count
            + _settings.SlidingCountWeight * _slidingRunnersCount;
        Director.UpdateSpeedFactorRatio(FakeSpeedFactor);
        RealSpeed = SpeedFactor * _settings.MoveSpeed;
        _settings.RealSpeed.Raise(RealSpeed);
    }
}
