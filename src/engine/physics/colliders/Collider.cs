namespace Ostrevan.Engine;

/// <summary>A solid shape, or a volume that reports what is inside it. Without a body it is fixed scenery.</summary>
public abstract class Collider : Behaviour, IParentChanged, ILayerChanged
{
    /// <summary>0 is ice and 1 is rubber. Two surfaces rub by the geometric mean of theirs.</summary>
    public float Friction = 0.6f;

    /// <summary>The share of its speed that an impact gives back, 0..1. The bouncier of two surfaces decides.</summary>
    [Unit("share")]
    public float Bounce;

    private Proxy? _proxy;

    private protected Collider()
    {
    }

    /// <summary>Whether things pass through, and are only reported.</summary>
    [Serialized]
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Renew();
        }
    }

    /// <summary>The body that the collider is part of: the one on its entity, or else the nearest above.</summary>
    public Rigidbody? Body
    {
        get
        {
            for (var step = Transform; step is not null; step = step.Parent)
            {
                if (step.Entity.Get<Rigidbody>() is { IsDying: false } body)
                    return body;
            }

            return null;
        }
    }

    /// <summary>The box around it in world space.</summary>
    public Bounds Bounds => WorldShape.Bounds;

    internal abstract Convex WorldShape { get; }

    /// <summary>Null for a convex collider.</summary>
    internal virtual CollisionMesh? Triangles => null;

    private protected virtual bool HasShape => true;

    /// <summary>The collider's nearest point; a point inside is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (Triangles is not { } mesh)
            return WorldShape.ClosestPoint(point);

        var (nearest, least) = (point, float.MaxValue);
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            var candidate = mesh.TriangleAt(i, Transform.LocalToWorld).ClosestPoint(point);
            if (Vector3.DistanceSquared(candidate, point) is var squared && squared < least)
                (nearest, least) = (candidate, squared);
        }

        return nearest;
    }

    protected sealed override void WhenEnabled() => Renew();

    protected sealed override void WhenDisabled() => Renew();

    void IParentChanged.WhenParentChanged() => Regroup();

    void ILayerChanged.WhenLayerChanged()
    {
        _proxy?.WhenTransformMoved();
        _proxy?.Body?.Wake();
    }

    /// <summary>Joins the body that it now lies under.</summary>
    internal void Regroup()
    {
        if (_proxy is not null && _proxy.Body != Body)
            Renew();
    }

    /// <summary>Stores a measure of the shape. Contacts go on through the change.</summary>
    private protected void Reshape<T>(ref T measure, T value) where T : IEquatable<T>
    {
        if (measure.Equals(value))
            return;

        measure = value;
        _proxy?.Reshape();
    }

    private protected void Renew()
    {
        _proxy?.Remove();
        _proxy = IsLive && HasShape ? new Proxy(this) : null;
    }
}
