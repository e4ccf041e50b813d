namespace Ostrevan.Engine;

public enum ShadowCasting
{
    Off,
    On,
    ShadowsOnly,
}

/// <summary>Something that is drawn while it is live. A subclass says where it is and submits what it shows.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>One for each material slot. A slot without one is lit and white.</summary>
    [Serialized] private Material?[] Materials = [];

    private PropertyBlock? _overrides;
    private PropertyBlock?[] _slotOverrides = [];
    private Material? _ownMaterial;

    [Serialized]
    public ShadowCasting Shadows
    {
        get;
        set
        {
            field = value;
            LeaveBatch();
        }
    } = ShadowCasting.On;

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it is live and inside a live camera's frustum, whether or not a picture is drawn.</summary>
    public bool IsVisible => IsLive && Camera.AnySees(Bounds, Entity.Layer);

    /// <summary>The materials, which other renderers may use too.</summary>
    public ReadOnlySpan<Material?> SharedMaterials
    {
        get => Materials;
        set
        {
            Materials = value.ToArray();
            LeaveBatch();
        }
    }

    /// <summary>The first slot's material.</summary>
    public Material? SharedMaterial
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => SharedMaterials = [value, .. Materials.Skip(1)];
    }

    /// <summary>The first slot's material as this renderer's own copy, made on first use.</summary>
    public Material Material
    {
        get
        {
            if (_ownMaterial is null || _ownMaterial != SharedMaterial)
                SharedMaterial = _ownMaterial = MaterialOf(0).Copy();
            return _ownMaterial;
        }
    }

    /// <summary>The live renderers that are not drawn by a static batch.</summary>
    internal static LiveList<Renderer> Drawn { get; } = new();

    internal LodGroup? LodGroup { get; set; }

    internal StaticBatch? Batch { get; set; }

    internal bool HasOverrides => _overrides is { IsEmpty: false } || _slotOverrides.Length > 0;

    /// <summary>What a slot without a material is drawn with.</summary>
    protected virtual Material DefaultMaterial => Material.Default;

    public Material MaterialOf(int slot) =>
        (slot < Materials.Length ? Materials[slot].OrNull() : null) ?? DefaultMaterial;

    /// <summary>Overwrites a block with the overrides of a material slot, or of the whole renderer.</summary>
    public void GetOverrides(PropertyBlock block, int slot = -1) =>
        block.CopyFrom(slot < 0 ? _overrides : SlotOverrides(slot));

    /// <summary>
    /// Copies a block into the overrides of a material slot, or of the whole renderer; null clears them.
    /// </summary>
    public void SetOverrides(PropertyBlock? block, int slot = -1)
    {
        if (slot >= _slotOverrides.Length)
            Array.Resize(ref _slotOverrides, slot + 1);
        ref var overrides = ref slot < 0 ? ref _overrides : ref _slotOverrides[slot];
        (overrides ??= new PropertyBlock()).CopyFrom(block);
        if (!overrides.IsEmpty)
            LeaveBatch();
    }

    /// <summary>A slot's material values with the renderer's overrides, and over those the slot's, at a pose.</summary>
    public DrawInstance InstanceOf(int slot, in Matrix4x4 toWorld)
    {
        var instance = new DrawInstance(toWorld, MaterialOf(slot));
        instance.Override(_overrides);
        instance.Override(SlotOverrides(slot));
        return instance;
    }

    /// <summary>
    /// Adds what it shows. Called at most once a picture, and only when it or its shadow may be seen.
    /// </summary>
    protected internal abstract void Submit(DrawList list);

    /// <summary>An override must call this.</summary>
    protected override void WhenEnabled()
    {
        if (Batch is null)
            Drawn.Add(this);
    }

    /// <summary>An override must call this.</summary>
    protected override void WhenDisabled()
    {
        LeaveBatch();
        Drawn.Remove(this);
    }

    /// <summary>Submits every slot of a mesh with this renderer's materials and overrides.</summary>
    protected void SubmitMesh(DrawList list, Mesh mesh, in Matrix4x4 toWorld, int firstBone = DrawInstance.NoBones)
    {
        for (int slot = 0; slot < mesh.SlotCount; slot++)
            list.Add(mesh, MaterialOf(slot), [InstanceOf(slot, toWorld) with { FirstBone = firstBone }], slot);
    }

    private protected void LeaveBatch() => Batch?.Release(this);

    private PropertyBlock? SlotOverrides(int slot) => slot < _slotOverrides.Length ? _slotOverrides[slot] : null;
}
