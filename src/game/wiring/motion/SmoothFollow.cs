using Ostrevan;

namespace Vorn.Motion;

/// <summary>Eases its entity toward a target's pose, by default in real time.</summary>
public sealed class SmoothFollow : ManagedAnyUpdateBehaviour
{
    [Serialized] private Interpolator _interpolator = Interpolator.DampedSpring;

    /// <summary>What to follow; without one the entity stays where it is.</summary>
    [Serialized] private Transform? _target;

    /// <summary>Per second; 0 leaves the position alone.</summary>
    [Serialized] private float _positionSpeed = 2f;

    /// <summary>Per second; 0 leaves the rotation alone.</summary>
    [Serialized] private float _rotationSpeed = 2f;

    /// <summary>Units in the longest random jump.</summary>
    [Unit("units")]
    [Serialized] private float _jumpDistance = 1f;

    /// <summary>Degrees in the largest random jump.</summary>
    [Unit("degrees")]
    [Serialized] private float _jumpAngle = 60f;

    private Vector4 _vposition;
    private Vector4 _vrotation;

    public SmoothFollow() => IgnoreTimeScale = true;

    public enum Interpolator
    {
        Exponential,
        Spring,
        DampedSpring,
    }

    public Interpolator interpolationType { get => _interpolator; set => _interpolator = value; }
    public Transform? target { get => _target; set => _target = value; }
    public float positionSpeed { get => _positionSpeed; set => _positionSpeed = value; }
    public float rotationSpeed { get => _rotationSpeed; set => _rotationSpeed = value; }
    public float jumpDistance { get => _jumpDistance; set => _jumpDistance = value; }
    public float jumpAngle { get => _jumpAngle; set => _jumpAngle = value; }

    /// <summary>Arrives at once.</summary>
    public void Snap()
    {
        if (!_target.Exists())
            return;

        if (_positionSpeed > 0f)
            Transform.Position = _target.Position;
        if (_rotationSpeed > 0f)
            Transform.Rotation = _target.Rotation;
    }

    /// <summary>Knocks the entity off its pose, to ease back from there.</summary>
    public void JumpRandomly()
    {
        var random = RandomSource.Game;
        float distance = _jumpDistance * random.Range(0.5f, 1f);
        float angle = _jumpAngle * random.Range(0.5f, 1f);
        Transform.Position += random.OnUnitSphere() * distance;
        Transform.Rotate(random.OnUnitSphere(), angle, Space.World);
    }

    public override void ManagedAnyUpdate()
    {
        // The loose spring gains speed with every step, so it would wind up while time stands still.
        if (!_target.Exists() || DeltaTime <= 0f)
            return;

        if (_positionSpeed > 0f)
        {
            var (from, to) = (new Vector4(Transform.Position, 0f), new Vector4(_target.Position, 0f));
            Transform.Position = Step(from, to, ref _vposition, _positionSpeed).AsVector3();
        }

        if (_rotationSpeed > 0f)
        {
            // A quaternion and its negative are the same rotation; the nearer one is the short way round.
            var (from, to) = (Transform.Rotation.AsVector4(), _target.Rotation.AsVector4());
            to = Vector4.Dot(from, to) < 0f ? -to : to;
            Transform.Rotation = Step(from, to, ref _vrotation, _rotationSpeed).AsQuaternion().Normalized;
        }
    }

    private Vector4 Step(Vector4 from, Vector4 to, ref Vector4 velocity, float speed) => _interpolator switch
    {
        Interpolator.Exponential => Smoothing.Exponential(from, to, speed, DeltaTime),
        Interpolator.Spring => Smoothing.Spring(from, to, ref velocity, speed, DeltaTime),
        _ => Smoothing.DampedSpring(from, to, ref velocity, speed, DeltaTime),
    };
}
