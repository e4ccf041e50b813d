namespace Ostrevan.Engine;

/// <summary>
/// Makes one solid body of the colliders on its entity and below it. A dynamic body falls, is pushed and moves its
/// transform; a kinematic one follows its transform, and pushes and carries dynamic bodies as it does.
/// </summary>
public sealed partial class Rigidbody : Component, ITransformWatcher
{
    private const float LightestMass = 1e-4f;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Kilograms.</summary>
    [Serialized]
    public float Mass
    {
        get;
        set
        {
            field = value > LightestMass ? value : LightestMass;
            WhenShapeChanged();
        }
    } = 1f;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    [Serialized]
    [Unit("share a second")]
    public float Drag { get; set; }

    /// <summary>The share of its spin that the body loses in a second.</summary>
    [Serialized]
    [Unit("share a second")]
    public float AngularDrag { get; set; } = 0.05f;

    [Serialized]
    public bool UseGravity
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    } = true;

    /// <summary>Whether only its transform moves the body. Either change leaves it at rest.</summary>
    [Serialized]
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            StoppedVelocity = TravelVelocity;
            (_velocity, _angularVelocity, _acceleration, _angularAcceleration) = (default, default, default, default);
            WhenKindChanged();
        }
    }

    [Serialized]
    public FrozenAxes Frozen
    {
        get;
        set
        {
            field = value;
            WhenShapeChanged();
        }
    }

    /// <summary>Units a second. A kinematic body ignores what is set.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => Change(ref _velocity, value);
    }

    /// <summary>Radians a second about the world's axes. A kinematic body ignores what is set.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => Change(ref _angularVelocity, value);
    }

    /// <summary>The transform's position. Setting it jumps there, through whatever lies between.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The centre of the solid colliders' volume.</summary>
    public Vector3 WorldCenterOfMass => Position + Rotation * Distribution.Center;

    /// <summary>True for a body that has come to rest, and costs nothing until something disturbs it.</summary>
    public bool IsSleeping => !Simulation.Awake.Contains(this);

    /// <summary>The enabled colliders that belong to the body.</summary>
    internal List<Proxy> Proxies { get; } = [];

    /// <summary>How fast the body went when it was made kinematic.</summary>
    internal Vector3 StoppedVelocity { get; private set; }

    /// <summary>Times the world's gravity.</summary>
    internal float GravityScale { get; set; } = 1f;

    /// <summary>Bodies that share an owner pass through one another, as the limbs of one figure do.</summary>
    internal Component? Owner { get; set; }

    public void Wake()
    {
        if (!IsLive)
            return;

        _mustWake = true;
        Simulation.Awake.Add(this);
    }

    protected override void WhenEnabled()
    {
        Transform.Watch(this);
        RegroupColliders();
        WhenShapeChanged();
    }

    protected override void WhenDisabled()
    {
        Transform.Unwatch(this);
        LeaveSolver();
        if (IsDying && !Entity.IsDying)
            RegroupColliders();
    }

    void ITransformWatcher.WhenTransformMoved() => Simulation.NoteMoved(this);

    private void RegroupColliders()
    {
        using var colliders = ScratchList<Collider>.Rent();
        Entity.GetAllInChildren(colliders.Items);
        foreach (var collider in colliders.Items)
            collider.Regroup();
    }

    private void Change(ref Vector3 motion, Vector3 value)
    {
        if (IsKinematic || value == motion)
            return;

        if (!value.IsAllFinite)
        {
            Log.Error($"The velocity {value} is not a number.", this);
            return;
        }

        motion = value;
        Wake();
    }
}
