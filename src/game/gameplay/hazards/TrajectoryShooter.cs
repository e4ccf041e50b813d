namespace Ostrevan;

/// <summary>Lobs bodies at the crowd, or at a fixed target, for as long as that is in range.</summary>
public sealed class TrajectoryShooter : Behaviour, IFrameStep
{
    /// <summary>Units across the ground within which a shot goes straight up.</summary>
    private const float VerticalShotReach = 0.5f;

    [Serialized] private BulletMode _bulletMode;

    /// <summary>An entity with a body.</summary>
    [Serialized] private Entity? _bulletTemplate;

    /// <summary>Where a made bullet starts, from the shooter, along the world's axes.</summary>
    [Serialized] private Vector3 _bulletOffset;

    [Serialized] private TargetMode _targetMode;
    [Serialized] private Transform? _target;
    [Serialized] private bool _unlimitedShots;

    /// <summary>Shots in its whole life; a restart gives none back.</summary>
    [Serialized] private int _shotCount = 10;

    [Serialized] private float _shotsPerSec = 1f;

    /// <summary>Units a second along the straight line to the target, which sets the flight time.</summary>
    [Unit("units a second")]
    [Serialized] private float _shotSpeed = 30f;

    /// <summary>Units within which it fires.</summary>
    [Unit("units")]
    [Serialized] private float _shootRadius = 10f;

    /// <summary>Whether it turns the way it fires.</summary>
    [Serialized] private bool _lookAt;

    /// <summary>The components of that direction which the turn follows.</summary>
    [Serialized] private Vector3Bool _lookAtAxis;

    /// <summary>The share of the remaining turn that it makes in a second.</summary>
    [Unit("share a second")]
    [Serialized] private float _lookAtDamping = 10f;

    /// <summary>Seconds without turning after a shot.</summary>
    [Unit("seconds")]
    [Serialized] private float _afterShotLookAtPause = 0.5f;

    [Serialized] private BulletRemoveMode _bulletRemoveMode = BulletRemoveMode.OutOfView;

    /// <summary>Seconds after its flight at which the Timer mode destroys a bullet.</summary>
    [Unit("seconds")]
    [Serialized] private float _bulletRemoveTimer = 10f;

    /// <summary>For tools that draw the trajectory.</summary>
    [Serialized] private Color _gizmosColor = Color.Magenta;

    [Serialized] private HostEvent _onShot = new();

    private bool _inShootRadius;
    private int _shotsFired;
    private Vector3 _targetPosition;
    private bool _isAfterShotLookAtPause;

    private Vector3 LaunchPoint => Transform.Position + (_bulletMode == BulletMode.Self ? default : _bulletOffset);

    /// <summary>The velocity that gravity bends into the target after that many seconds; zero for no time.</summary>
    public static Vector3 LaunchVelocity(Vector3 from, Vector3 to, float seconds)
    {
        if (seconds <= 0f)
            return Vector3.Zero;

        var across = (to - from) with { Y = 0f };
        float upward = (to.Y - from.Y) / seconds + Physics.Gravity.Length() * seconds / 2f;
        return (across.Length() <= VerticalShotReach ? default : across / seconds) with { Y = upward };
    }

    public void FrameStep()
    {
        if (!UpdateTargetPosition())
            return;

        if (!_inShootRadius)
            ShootIfInRadius();
        if (_lookAt && !_isAfterShotLookAtPause)
            LookAt();
    }

    /// <summary>False when there is nothing to aim at.</summary>
    public bool UpdateTargetPosition()
    {
        var crowd = Game.Instance?.Crowd;
        var position = _targetMode switch
        {
            TargetMode.Crowd => crowd?.GetCrowdPosition(),
            TargetMode.CrowdWithPrediction => crowd?.GetCrowdPredictedPosition(GetShotTime()),
            _ => _target.OrNull()?.Position,
        };
        _targetPosition = position ?? _targetPosition;
        return position.HasValue;
    }

    public bool IsInRadius() => Vector3.Distance(Transform.Position, _targetPosition) <= _shootRadius;

    public float GetShotTime() => Vector3.Distance(LaunchPoint, _targetPosition) / _shotSpeed;

    public void ShootIfInRadius()
    {
        _inShootRadius = IsInRadius();
        if (!_inShootRadius || (_shotsFired >= _shotCount && !_unlimitedShots))
            return;

        Shoot();
        _isAfterShotLookAtPause = true;
        this.WaitAndDo(_afterShotLookAtPause, () => _isAfterShotLookAtPause = false);
        this.WaitAndDo(1f / _shotsPerSec, ShootIfInRadius);
    }

    public void Shoot()
    {
        if (!IsLive)
            return;

        _shotsFired++;
        float seconds = GetShotTime();
        var velocity = LaunchVelocity(LaunchPoint, _targetPosition, seconds);
        var bullet = _bulletMode == BulletMode.Self ? Entity : MakeBullet(velocity, seconds);
        bullet.Require<Rigidbody>().Velocity = velocity;
        _onShot.Invoke();
    }

    public void LookAt()
    {
        var velocity = LaunchVelocity(Transform.Position, _targetPosition, GetShotTime());
        if (velocity == Vector3.Zero)
            return;

        var axes = new Vector3(_lookAtAxis.X ? 1f : 0f, _lookAtAxis.Y ? 1f : 0f, _lookAtAxis.Z ? 1f : 0f);
        var aim = Quaternion.Look(velocity * axes);
        Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, aim, Clock.Delta * _lookAtDamping);
    }

    protected override void WhenCreated() => _targetPosition = LaunchPoint;

    protected override void WhenEnabled() => _inShootRadius = false;

    private Entity MakeBullet(Vector3 velocity, float flightSeconds)
    {
        var rotation = Quaternion.Look(velocity) * _bulletTemplate!.Transform.Rotation;
        var bullet = Lifetime.Instantiate(_bulletTemplate, LaunchPoint, rotation);
        Scenes.Move(bullet, Entity.Scene!);
        this.WaitAndDo(flightSeconds, () => RemoveBullet(bullet));
        return bullet;
    }

    private void RemoveBullet(Entity bullet)
    {
        if (_bulletRemoveMode == BulletRemoveMode.Timer)
            Lifetime.Destroy(bullet, _bulletRemoveTimer);
        else if (_bulletRemoveMode == BulletRemoveMode.OutOfView && bullet.Exists())
            OutOfViewRemover.Instance.Register(bullet);
    }
}
