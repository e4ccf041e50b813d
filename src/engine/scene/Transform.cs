namespace Ostrevan.Engine;

/// <summary>Whether a direction or turn is given in an entity's own axes or in the world's.</summary>
public enum Space
{
    World,
    Self,
}

/// <summary>Hears that a transform's world pose went stale, without having to poll it.</summary>
public interface ITransformWatcher
{
    /// <summary>
    /// Comes once, and again only after the world pose has been read. Must not read or move transforms.
    /// </summary>
    void WhenTransformMoved();
}

/// <summary>An entity's pose and its place in the hierarchy. World values are computed when first read.</summary>
public sealed partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private int _version;
    private bool _isStale = true;
    private List<ITransformWatcher>? _watchers;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalPose(_localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along the own axes; only approximate under a turned and unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var m = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            return new Vector3(m.M11, m.M22, m.M33);
        }
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up
    {
        get => Rotation * Vector3.UnitY;
        set => Rotation = Quaternion.FromTo(Vector3.UnitY, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Look(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    /// <summary>All zero when a scale of zero makes the pose impossible to invert.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from its last value whenever the world pose may have changed: a key for caches.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = rotation.Normalized;
        MarkStale();
    }

    /// <summary>Puts back a pose that was read earlier, bit for bit: normalising it again could change it.</summary>
    internal void RestoreLocalPose(Vector3 position, Quaternion rotation)
    {
        (_localPosition, _localRotation) = (position, rotation);
        MarkStale();
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? Rotation * offset : offset;

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        Turn(Quaternion.AngleAxis(degrees, axis), space);

    public void Rotate(Vector3 eulerAngles, Space space = Space.Self) => Turn(Quaternion.Euler(eulerAngles), space);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    /// <summary>Turns z toward a point; a point at the own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3 up)
    {
        if (!point.IsNear(Position))
            Rotation = Quaternion.Look(point - Position, up);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformVector(world - Position);

    /// <summary>Turns and scales, but does not move.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 world)
    {
        var scaled = Quaternion.Conjugate(_localRotation) * (Parent?.InverseTransformVector(world) ?? world);
        return Divide(scaled, _localScale);
    }

    /// <summary>Only turns.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void Watch(ITransformWatcher watcher)
    {
        Refresh();
        (_watchers ??= []).Add(watcher);
    }

    public void Unwatch(ITransformWatcher watcher) => _watchers?.Remove(watcher);

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0f ? 0f : value.X / by.X, by.Y == 0f ? 0f : value.Y / by.Y, by.Z == 0f ? 0f : value.Z / by.Z);

    private void Turn(Quaternion turn, Space space)
    {
        if (space == Space.Self)
            LocalRotation *= turn;
        else
            Rotation = turn * Rotation;
    }

    // Everything below a stale transform is stale too, so the walk can stop there.
    private void MarkStale()
    {
        if (_isStale)
            return;

        _isStale = true;
        for (int i = 0; i < _watchers?.Count; i++)
            _watchers[i].WhenTransformMoved();
        foreach (var child in Children)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (!_isStale)
            return;

        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;

        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _rotation = Parent is null ? _localRotation : Parent._rotation * _localRotation;
        _version++;
        _isStale = false;
    }
}
