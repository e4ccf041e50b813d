using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>A stand-in for a shadow: an oval that darkens whatever lies a little below it.</summary>
/// <param name="Center">The middle of the caster's underside.</param>
/// <param name="Reach">Units below the caster at which it has faded away.</param>
/// <param name="Axis">The unit direction of the oval's first radius, as x and z.</param>
public readonly record struct Blob(Vector3 Center, float Reach, Vector2 Axis, Vector2 Radii);

/// <summary>
/// Everything that one picture shows, culled and in order. A host keeps one and builds it for each picture.
/// </summary>
public sealed class DrawList
{
    /// <summary>The share of the shadow distance that the sharp, near cascade covers.</summary>
    private const float NearCascadeShare = 0.22f;

    private const float BlobDistance = 90f;
    private const float WidestBlob = 7f;

    private static readonly Material Caster = new() { DoubleSided = true };

    private readonly ShadowCascade[] _cascades = [new(), new()];
    private readonly List<Matrix4x4> _bones = [];
    private readonly List<Blob> _blobs = [];
    private int _cascadeCount;

    // Where the renderer that is submitting belongs.
    private bool _isInView;
    private bool _isShadowOnly;
    private int _cascadeMask;
    private float _distance;

    /// <summary>Null when no camera is live: the picture then is black but for the overlay.</summary>
    public Camera? Camera { get; private set; }

    public View View { get; private set; }

    public Light? Sun { get; private set; }

    public Light? FillLight { get; private set; }

    public DrawPass Opaque { get; } = new();

    public DrawPass Transparent { get; } = new();

    /// <summary>From near to far; none when there are no shadow maps.</summary>
    public ReadOnlySpan<ShadowCascade> Cascades => _cascades.AsSpan(0, _cascadeCount);

    public ReadOnlySpan<Blob> Blobs => CollectionsMarshal.AsSpan(_blobs);

    public ReadOnlySpan<Matrix4x4> Bones => CollectionsMarshal.AsSpan(_bones);

    public Overlay Overlay { get; } = new();

    /// <summary>The draw calls for the scene, its shadows and the overlay, without the sky and post effects.</summary>
    public int DrawCalls =>
        Opaque.Batches.Length + Transparent.Batches.Length + Overlay.Batches.Length + Math.Min(_blobs.Count, 1)
        + _cascades[0].Casters.Batches.Length + _cascades[1].Casters.Batches.Length;

    /// <summary>Whether <see cref="AddBlob"/> would do anything for the renderer that is submitting.</summary>
    public bool WantsBlobs { get; private set; }

    /// <summary>Gathers the picture as the main camera sees it now.</summary>
    public void Build()
    {
        Clear();
        Camera = Camera.Main;
        if (Camera is not null)
            CollectScene(Camera);
        Overlay.Collect();
    }

    /// <summary>
    /// For <see cref="Renderer.Submit"/>: adds copies of one slot of a mesh, to be drawn in the given order.
    /// </summary>
    /// <param name="texture">Stands in for the material's.</param>
    public void Add(
        Mesh mesh, Material material, ReadOnlySpan<DrawInstance> instances, int slot = 0, Texture? texture = null)
    {
        if (instances.IsEmpty || slot >= mesh.SlotCount || mesh.RangeOf(slot).Count == 0)
            return;

        ref readonly var pose = ref instances[0].ToWorld;
        bool isMirrored = Vector3.Dot(Vector3.Cross(pose.X.AsVector3(), pose.Y.AsVector3()), pose.Z.AsVector3()) < 0f;
        var key = new DrawKey(
            mesh, slot, material, texture ?? material.Texture, instances[0].FirstBone >= 0f, isMirrored);
        if (_isInView)
            (material.IsTransparent ? Transparent : Opaque).Add(key, instances, _distance);
        if (material.IsTransparent && !_isShadowOnly)
            return;

        for (int i = 0; i < _cascadeCount; i++)
        {
            if ((_cascadeMask & 1 << i) != 0)
                _cascades[i].Casters.Add(key with { Material = Caster, Texture = null }, instances, 0f);
        }
    }

    /// <summary>
    /// For <see cref="Renderer.Submit"/>: stores a pose and returns its <see cref="DrawInstance.FirstBone"/>.
    /// </summary>
    public int AddBones(ReadOnlySpan<Transform> bones)
    {
        foreach (var bone in bones)
            _bones.Add(bone.LocalToWorld);
        return _bones.Count - bones.Length;
    }

    /// <summary>For <see cref="Renderer.Submit"/>: gives a box its blob. Flat things and buildings get none.</summary>
    /// <param name="standsStill">Scenery rests on the ground, so its blob need not reach far, and is cheaper.</param>
    public void AddBlob(in Bounds localBounds, in Matrix4x4 toWorld, bool standsStill = false)
    {
        if (!WantsBlobs)
            return;

        var bounds = localBounds.Transformed(toWorld);
        var (right, forward) = (toWorld.X.AsVector3(), toWorld.Z.AsVector3());
        bool isUpright = MathF.Abs(right.Y) + MathF.Abs(forward.Y) < 0.01f;
        var size = isUpright ? localBounds.Size * new Vector3(right.Length(), 1f, forward.Length()) : bounds.Size;
        if (bounds.Size.Y < 0.3f || MathF.Max(size.X, size.Z) > WidestBlob)
            return;

        var axis = isUpright ? new Vector2(right.X, right.Z).Normalized : Vector2.UnitX;
        var radii = new Vector2(size.X, size.Z) * 0.5f + new Vector2(0.15f);
        _blobs.Add(new Blob(bounds.Center with { Y = bounds.Min.Y }, standsStill ? 0.7f : 2.5f, axis, radii));
    }

    private void Clear()
    {
        Opaque.Clear();
        Transparent.Clear();
        foreach (var cascade in _cascades)
            cascade.Casters.Clear();
        _bones.Clear();
        _blobs.Clear();
        _cascadeCount = 0;
    }

    private void CollectScene(Camera camera)
    {
        var view = View = camera.View;
        Sun = Light.Brightest();
        FillLight = Light.Brightest(except: Sun);

        int mapSize = Quality.Current.ShadowMapSize;
        bool hasShadows = Sun is { CastsShadows: true } && Quality.ShadowDistance > 0f;
        if (hasShadows && mapSize > 0)
        {
            _cascadeCount = _cascades.Length;
            _cascades[0].Fit(view, Quality.ShadowDistance * NearCascadeShare, Sun!.Transform.Rotation, mapSize);
            _cascades[1].Fit(view, Quality.ShadowDistance, Sun.Transform.Rotation, mapSize);
        }

        foreach (var batch in StaticBatch.All)
            batch.ReleaseMoved();
        foreach (var renderer in Renderer.Drawn)
        {
            if (camera.CullingMask.Contains((renderer as StaticBatch)?.Layer ?? renderer.Entity.Layer))
                Collect(renderer, view, hasShadows && mapSize == 0);
        }

        Opaque.Finish();
        Transparent.Finish();
    }

    private void Collect(Renderer renderer, in View view, bool hasBlobs)
    {
        var bounds = renderer.Bounds;
        bool isInFrustum = view.Frustum.Intersects(bounds) && !IsLostInFog(renderer, bounds, view);
        bool casts = renderer.Shadows != ShadowCasting.Off;
        _cascadeMask = 0;
        for (int i = 0; casts && i < _cascadeCount; i++)
            _cascadeMask |= _cascades[i].Frustum.Intersects(bounds) ? 1 << i : 0;
        if ((!isInFrustum && _cascadeMask == 0) || renderer.LodGroup?.Shows(renderer, view) == false)
            return;

        float nearest = Vector3.Distance(bounds.ClosestPoint(view.Position), view.Position);
        _distance = Vector3.Distance(bounds.Center, view.Position);
        _isShadowOnly = renderer.Shadows == ShadowCasting.ShadowsOnly;
        _isInView = isInFrustum && !_isShadowOnly;
        WantsBlobs = hasBlobs && casts && nearest < BlobDistance
            && (_isShadowOnly || !renderer.MaterialOf(0).IsTransparent);
        Callbacks.Run(renderer, this, static (subject, list) => subject.Submit(list));
    }

    /// <summary>Whether it would come out in the very colour of the sky behind it.</summary>
    private bool IsLostInFog(Renderer renderer, in Bounds bounds, in View view)
    {
        float depth = Vector3.Dot(bounds.Center - view.Position, view.Forward)
            - Vector3.Dot(bounds.Extents, Vector3.Abs(view.Forward));
        return depth > RenderSettings.DrawnFogEnd && RenderSettings.Fog && RenderSettings.FogMode == FogMode.Linear
            && RenderSettings.FogColor == Camera!.Background && renderer.MaterialOf(0).Fog;
    }
}
