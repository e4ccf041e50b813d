namespace Ostrevan;

/// <summary>Ties a body to a place on a path, and tells what the path is like there.</summary>
public sealed class VistrelPathTrace : Behaviour
{
    /// <summary>Without one, the path on its own entity.</summary>
    public SmoothPath? Path;

    public PathUnit Units;

    public Rigidbody? Body;

    /// <summary>The place, in <see cref="Units"/>.</summary>
    public float PathPos;

    /// <summary>The length of the arrow that marks the place.</summary>
    [Unit("units")]
    public float ArrowSize = 10f;

    /// <summary>Units a second.</summary>
    [Unit("units a second")]
    public float MoveSpeed = 10f;

    private Vector3 _addPos;
    private Quaternion _addRot = Quaternion.Identity;

    public Vector3 Position => Traced.PositionAt(PathPos, Units);
    public Quaternion Rotation => Traced.OrientationAt(PathPos, Units);
    public Vector3 Tangent => Traced.TangentAt(PathPos, Units);
    public float TangentLength => Tangent.Length();
    public float MinPos => 0f;
    public float MaxPos => Traced.End(Units);

    /// <summary>The body's local pose at creation.</summary>
    public (Vector3 Position, Quaternion Rotation) BodyOffset => (_addPos, _addRot);

    private SmoothPath Traced => Path ??= Entity.Require<SmoothPath>();

    protected override void WhenCreated()
    {
        if (Body.Exists())
            (_addPos, _addRot) = (Body.Transform.LocalPosition, Body.Transform.LocalRotation);
    }
}

/// <summary>Notes a body's place on a path.</summary>
public sealed class DollyTrackMovement : Behaviour
{
    public SmoothPath? Path;

    public PathUnit Units;

    public Rigidbody? Body;

    /// <summary>The place, in <see cref="Units"/>.</summary>
    [Unit("units")]
    public float PathPos;

    public float MinPos => 0f;

    public float MaxPos => Path.OrNull()?.End(PathUnit.Waypoint) ?? 0f;
}

/// <summary>Notes how a row of carts was spaced; the game does not read it.</summary>
public sealed class DollyCartTuner : Behaviour
{
    public bool Tune;

    [Serialized] private VistrelDollyCartExtended[] _dollyCarts = [];
    [Serialized] private float _scale = 1f;
    [Serialized] private float _offset;
    [Serialized] private Vector3 _positionOffset;
    [Serialized] private float _minStartPosition;
    [Serialized] private bool _isInitialLoaded;
}
