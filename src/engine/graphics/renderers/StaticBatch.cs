/*
 * Bakes the meshes of several renderers into one, relative to this entity, and draws that in their
 * stead. Take records each member's pose and mesh version, removes it from Drawn and watches its
 * transform; Release undoes this. A moving transform only raises a flag, and ReleaseMoved compares
 * the poses later. When a member leaves or its mesh changes version, the merged mesh is dropped,
 * and the next Submit builds it again.
 */
namespace Ostrevan.Engine;

/// <summary>Draws several mesh renderers as one mesh in its own entity's space.</summary>
internal sealed class StaticBatch : Renderer, ITransformWatcher
{
    private const float Tolerance = 1e-3f;

    private readonly Dictionary<MeshRenderer, Member> _members = [];
    private Mesh? _merged;
    private Bounds _localBounds;
    private int _layer;
    private bool _hasMoved;

    public override Bounds Bounds => _localBounds.Transformed(Transform.LocalToWorld);

    internal static LiveList<StaticBatch> All { get; } = new();

    /// <summary>The members' layer, which need not be the root's.</summary>
    internal int Layer => _layer;

    /// <summary>
    /// Each renderer needs a mesh and must not be a member yet, or Add throws. Material, shadows
    /// and layer are overwritten on each turn, so the members must agree on them, as
    /// StaticBatching's grouping ensures.
    /// </summary>
    public void Take(IEnumerable<MeshRenderer> renderers)
    {
        var toLocal = Transform.WorldToLocal;
        foreach (var renderer in renderers)
        {
            var member = new Member(renderer.Mesh!, renderer.Mesh!.Version, renderer.Transform.LocalToWorld * toLocal);
            var bounds = member.Mesh.Bounds.Transformed(member.Pose);
            _localBounds = _members.Count == 0 ? bounds : _localBounds.Including(bounds);
            _members.Add(renderer, member);
            (SharedMaterial, Shadows, _layer) = (renderer.MaterialOf(0), renderer.Shadows, renderer.Entity.Layer);
            renderer.Batch = this;
            renderer.Transform.Watch(this);
            Drawn.Remove(renderer);
        }

        // Now, while the scene loads: at its first sight it would cost a frame of play several milliseconds.
        _merged = Merge();
    }

    /// <summary>
    /// The bounds are not shrunk here, so they may be larger than the remaining members need.
    /// </summary>
    public void Release(Renderer renderer)
    {
        _members.Remove((MeshRenderer)renderer);
        _merged = null;
        renderer.Batch = null;
        renderer.Transform.Unwatch(this);
        if (renderer.IsLive)
            Drawn.Add(renderer);
    }

    /// <summary>Lets go of the members that no longer are where they were merged.</summary>
    public void ReleaseMoved()
    {
        if (!_hasMoved)
            return;

        _hasMoved = false;
        var toLocal = Transform.WorldToLocal;
        // Release removes entries during this loop, which Dictionary allows; adding one would end
        // it with an exception.
        foreach (var (renderer, member) in _members)
        {
            // Poses are compared relative to this entity, so members that move along with it stay.
            // A member shifted by 0.01 units on its own gives the W row a length of 0.01, above
            // the tolerance of 0.001, and is released.
            var drift = renderer.Transform.LocalToWorld * toLocal - member.Pose;
            if (drift.X.Length() + drift.Y.Length() + drift.Z.Length() + drift.W.Length() > Tolerance)
                Release(renderer);
        }
    }

    void ITransformWatcher.WhenTransformMoved() => _hasMoved = true;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        All.Add(this);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        All.Remove(this);
        foreach (var renderer in _members.Keys)
            Release(renderer);
    }

    protected internal override void Submit(DrawList list)
    {
        foreach (var (renderer, member) in _members)
        {
            if (member.Mesh.Version != member.MeshVersion)
                (_members[renderer], _merged) = (member with { MeshVersion = member.Mesh.Version }, null);
            if (list.WantsBlobs)
                list.AddBlob(member.Mesh.Bounds, renderer.Transform.LocalToWorld, standsStill: true);
        }

        SubmitMesh(list, _merged ??= Merge(), Transform.LocalToWorld);
    }

    private Mesh Merge()
    {
        var builder = new MeshBuilder();
        foreach (var member in _members.Values)
            builder.Add(member.Mesh, member.Pose);
        return builder.ToMesh();
    }

    private readonly record struct Member(Mesh Mesh, int MeshVersion, Matrix4x4 Pose);
}
