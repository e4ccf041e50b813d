namespace Ostrevan.Engine;

/// <summary>
/// A possible point of view, shaped by the stages on its entity. The brain shows the live one with the highest
/// priority; among equals, the one enabled or raised last.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static readonly List<VirtualCamera> Candidates = [];

    public int Priority = 10;

    /// <summary>What the follow and path stages go after.</summary>
    public Transform? Follow;

    /// <summary>What the aim stage looks at.</summary>
    public Transform? LookAt;

    /// <summary>Vertical, in degrees.</summary>
    [Unit("degrees")]
    public float FieldOfView = 60f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    private readonly List<CameraStage> _stages = [];
    private long _lastUpdate = long.MinValue;
    private Shot _shot;

    internal static VirtualCamera? Foremost
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in Candidates)
                best = best is null || camera.Priority >= best.Priority ? camera : best;
            return best;
        }
    }

    /// <summary>Puts it ahead of the cameras of the same priority.</summary>
    public void Raise()
    {
        if (Candidates.Remove(this))
            Candidates.Add(this);
    }

    /// <summary>Makes the next update skip all damping, as after its target was teleported.</summary>
    public void Snap() => _lastUpdate = long.MinValue;

    protected override void WhenEnabled() => Candidates.Add(this);

    protected override void WhenDisabled() => Candidates.Remove(this);

    /// <summary>Runs the stages once for each update of the brain. A destroyed camera keeps its last shot.</summary>
    internal Shot Evaluate(long update, float deltaTime)
    {
        if (update == _lastUpdate || IsDestroyed)
            return _shot;

        // A camera that sat out the last update has nothing to damp from.
        var step = new StageStep(this, deltaTime, IsCut: update != _lastUpdate + 1);
        _lastUpdate = update;
        _shot = new Shot(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip);

        Entity.GetAll(_stages);
        Run(StageKind.Body, step);
        Run(StageKind.Aim, step);
        Transform.SetPose(_shot.Position, _shot.Rotation);
        Run(StageKind.Shake, step);
        return _shot;
    }

    private void Run(StageKind kind, in StageStep step)
    {
        foreach (var stage in _stages)
        {
            if (stage.Kind == kind && stage.Enabled)
                stage.Apply(ref _shot, step);
        }
    }
}
