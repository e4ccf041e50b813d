namespace Vorn.Wiring;

/// <summary>
/// Writes one shader property of several renderers and never copies a material: it uses the renderers' overrides or,
/// for shared targets, the materials themselves. The targets are worked out each time the node is enabled.
/// </summary>
public abstract class RendererPropertyOutBase<T> : RendererPropertyOutBase
{
    /// <summary>Short for one more target that takes all the node's settings.</summary>
    [Serialized] private Renderer? _target;

    [Serialized] private TargetSettings?[] _targets = [];

    /// <summary>The material slot; negative for the whole renderer.</summary>
    [Serialized] private int _materialIndex;

    /// <summary>Such as "_Color" or "_EmissionColor".</summary>
    [Serialized] private string? _propertyName = "";

    /// <summary>Whether the materials themselves are written.</summary>
    [Serialized] private bool _shared;

    /// <summary>Whether targets that are not shared get the initial value each time the node is enabled.</summary>
    [Serialized] private bool _setInitialValue;

    private readonly List<TargetSettings> _targetsAll = [];
    private readonly List<TargetSettings> _targetsNonShared = [];
    private readonly HashSet<MaterialProperty> _uniqueSharedMaterials = [];

    protected abstract T InitialValue { get; }

    protected abstract bool IsInitialValueValid { get; }

    /// <summary>Takes all overrides off the renderers, also those of other nodes.</summary>
    [Inlet]
    public void ResetToShared()
    {
        foreach (var entry in _targetsNonShared)
            RemovePropertyBlocks(entry);
    }

    [Inlet]
    public void ResetToInitial() => SetInitialValuePropertyBlockEditMode();

    protected abstract void SetMaterialValue(IShaderValues destination, int propertyId, T value);

    protected sealed override void WhenEnabled()
    {
        MigrateLegacyTargetIfNeeded();
        SetTargetsReal();
        SetInitialValuePropertyBlockEditMode();
    }

    protected sealed override void WhenDisabled()
    {
        foreach (var entry in _targetsAll)
            entry.RendererSetter?.UnregisterListener(entry);
    }

    protected void SetValue(T value)
    {
        foreach (var (material, propertyId) in _uniqueSharedMaterials)
            SetMaterialValue(material, propertyId, value);
        WriteBlocks(value, isInitial: false);
    }

    private static void RemovePropertyBlocks(TargetSettings entry)
    {
        if (entry.Target.OrNull() is not { } renderer)
            return;

        // A renderer that names no material still draws a first slot.
        for (int slot = -1; slot < Math.Max(renderer.SharedMaterials.Length, 1); slot++)
            renderer.SetOverrides(null, slot);
    }

    private void SetInitialValuePropertyBlockEditMode()
    {
        if (IsInitialValueValid)
            WriteBlocks(InitialValue, isInitial: true);
    }

    private void WriteBlocks(T value, bool isInitial)
    {
        foreach (var entry in _targetsNonShared)
        {
            if (entry.Target.OrNull() is not { } renderer || (isInitial && !entry.SetInitialValue))
                continue;

            renderer.GetOverrides(MaterialPropertyBlock, entry.MaterialIndex);
            SetMaterialPropertyBlockValue(entry.PropertyID, value);
            renderer.SetOverrides(MaterialPropertyBlock, entry.MaterialIndex);
        }
    }

    private void SetMaterialPropertyBlockValue(int propertyId, T value) =>
        SetMaterialValue(MaterialPropertyBlock, propertyId, value);

    private void MigrateLegacyTargetIfNeeded()
    {
        if (!_target.Exists())
            return;

        if (Array.Find(_targets, entry => entry is not null && (entry.Target ?? _target) == _target) is { } taker)
            taker.Target = _target;
        else
            _targets = [.. _targets, new TargetSettings { Target = _target }];
        _target = null;
    }

    private void SetTargetsReal()
    {
        _targetsAll.Clear();
        _targetsNonShared.Clear();
        _uniqueSharedMaterials.Clear();
        foreach (var source in _targets)
        {
            if (source?.Target.OrNull() is not { } renderer || Resolve(source) is not { PropertyID: >= 0 } entry)
                continue;

            _targetsAll.Add(entry);
            entry.RendererSetter?.RegisterListener(entry);
            if (entry.Shared)
                AddSharedMaterials(renderer.SharedMaterials, entry);
            else
                _targetsNonShared.Add(entry);
        }
    }

    private TargetSettings Resolve(TargetSettings source) => new()
    {
        SourceTarget = source,
        Target = source.Target,
        Overrides = source.Overrides,
        PropertyID = IdOf(source.Has(OverrideMask.PropertyName) ? source.PropertyName : _propertyName),
        MaterialIndex = source.Has(OverrideMask.MaterialIndex) ? source.MaterialIndex : _materialIndex,
        Shared = source.Has(OverrideMask.Shared) ? source.Shared : _shared,
        SetInitialValue = source.Has(OverrideMask.SetInitialValue) ? source.SetInitialValue : _setInitialValue,
        RendererSetter = source.Has(OverrideMask.RendererSetter) ? source.RendererSetter : null,
        MaterialCount = source.Target.OrNull()?.SharedMaterials.Length ?? 0,
    };

    private void AddSharedMaterials(ReadOnlySpan<Material?> materials, TargetSettings entry)
    {
        for (int slot = 0; slot < materials.Length; slot++)
        {
            if ((entry.MaterialIndex < 0 || entry.MaterialIndex == slot) && materials[slot] is { } material)
                _uniqueSharedMaterials.Add(new MaterialProperty(material, entry.PropertyID));
        }
    }
}
