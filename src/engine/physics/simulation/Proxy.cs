using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrevan.Engine;

/// <summary>
/// An enabled collider as the simulation sees it, in world space. A collider that is enabled again or changes its
/// nature gets a new one, which ends its contacts and begins them anew.
/// </summary>
internal sealed partial class Proxy : IDynamicTreeProxy, ITransformWatcher
{
    /// <summary>Units that a body's collider may move before the tree has to hear of it.</summary>
    private const float Slack = 1.5f;

    private static ulong _nextId = 1;

    private readonly CollisionMesh? _mesh;
    private Vector3 _scale;

    public Proxy(Collider collider)
    {
        Collider = collider;
        Body = collider.Body;
        IsTrigger = collider.IsTrigger;
        _mesh = collider.Triangles;
        Id = _nextId;
        _nextId += (ulong)(_mesh?.TriangleCount ?? 0) + 1;

        collider.Transform.Watch(this);
        Body?.Proxies.Add(this);
        Reshape();
    }

    public Collider Collider { get; }
    public Rigidbody? Body { get; }
    public bool IsTrigger { get; }

    /// <summary>Grows with age. The numbers after it belong to the triangles of a mesh.</summary>
    public ulong Id { get; }

    public int Layer => Collider.Entity.Layer;
    public bool IsDynamic => Body is { IsKinematic: false };

    /// <summary>Whether it is a capsule or a ball that cannot tip over.</summary>
    public bool IsWalker => Body is { IsKinematic: false, IsUpright: true } && Shape.IsRound;

    /// <summary>The whole shape, or for a mesh, its hull.</summary>
    public Convex Shape { get; private set; }

    public Bounds Bounds { get; private set; }

    /// <summary>Triangles have no inside, so a mesh that is a trigger or can fall counts as its hull.</summary>
    public bool IsTriangles => _mesh is not null && !IsTrigger && !IsDynamic;

    public bool IsStale { get; set; }
    public bool IsStirred { get; set; }
    public bool IsInTree { get; set; }

    /// <summary>The layer whose tree holds it; a change of layer moves it at the next sync.</summary>
    public int TreeLayer { get; set; }
    public bool IsRemoved { get; private set; }

    /// <summary>The last physics step in which its contacts were looked for.</summary>
    public long SearchedAt { get; set; }

    /// <summary>While contacts are looked for: the farthest that any of its points can move in this step.</summary>
    public float Reach { get; set; }

    public JBoundingBox WorldBoundingBox { get; private set; }
    JVector IDynamicTreeProxy.Velocity => default;
    int IDynamicTreeProxy.NodePtr { get; set; }
    int Jitter2.DataStructures.IPartitionedSetIndex.SetIndex { get; set; } = -1;

    public void WhenTransformMoved() => Broadphase.MarkStale(this);

    public void Reshape()
    {
        Broadphase.MarkStale(this);
        Body?.WhenShapeChanged();
    }

    public void Remove()
    {
        IsRemoved = true;
        Collider.Transform.Unwatch(this);
        Broadphase.Remove(this);
        Body?.Proxies.Remove(this);
        Body?.WhenShapeChanged();
    }

    public void Refresh()
    {
        Shape = Collider.WorldShape;
        Bounds = _mesh?.Bounds.Transformed(Collider.Transform.LocalToWorld) ?? Shape.Bounds;

        ref readonly var pose = ref Collider.Transform.LocalToWorld;
        var scale = new Vector3(pose.X.Length(), pose.Y.Length(), pose.Z.Length());
        if (Vector3.Distance(scale, _scale) < Convex.Tolerance)
            return;

        _scale = scale;
        if (IsDynamic)
            Body!.WhenShapeChanged();
    }

    /// <summary>Gives the tree a new box if the bounds have left the old one.</summary>
    public bool Outgrow()
    {
        if (IsInTree && JBoundingBox.Contains(WorldBoundingBox, new JBoundingBox(Bounds.Min, Bounds.Max)))
            return false;

        var box = Bounds.Grown(IsInTree ? Slack : Convex.Tolerance);
        WorldBoundingBox = new JBoundingBox(box.Min, box.Max);
        return true;
    }

    /// <summary>Whether the two may meet at all, apart from their layers.</summary>
    public bool CanMeet(Proxy other)
    {
        if (Body == other.Body || (Body?.Owner is { } owner && owner == other.Body?.Owner))
            return false;

        return IsTrigger || other.IsTrigger || !(Joint.Holds(Body, other.Body) || Joint.Holds(other.Body, Body));
    }
}
