using Ostrevan;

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

    // The working entries, worked out from the stored ones, and those of them written through overrides.
    private TargetSettings[] _targetsAll = [];
    private int _targetsAllCount;
    private TargetSettings[] _targetsNonShared = [];
    private int _targetsNonSharedCount;
    private readonly MaterialPropertyKeyedCollection _uniqueSharedMaterials = [];

    protected abstract T InitialValue { get; }

    protected abstract bool IsInitialValueValid { get; }

    /// <summary>Takes all overrides off the renderers, also those of other nodes.</summary>
    [Inlet]
    public void ResetToShared()
    {
        for (int i = _targetsNonSharedCount - 1; i >= 0; i--)
            RemovePropertyBlocks(_targetsNonShared[i]);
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
        for (int i = _targetsAllCount - 1; i >= 0; i--)
            _targetsAll[i].RendererSetter?.UnregisterListener(_targetsAll[i]);
    }

    protected void SetValue(T value)
    {
        var pairs = _uniqueSharedMaterials.ItemList;
        for (int i = pairs.Count - 1; i >= 0; i--)
            SetMaterialValue(pairs[i].Material, pairs[i].Key.PropertyID, value);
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
        for (int i = _targetsNonSharedCount - 1; i >= 0; i--)
        {
            var entry = _targetsNonShared[i];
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
        Array.Clear(_targetsAll, 0, _targetsAllCount);
        Array.Clear(_targetsNonShared, 0, _targetsNonSharedCount);
        (_targetsAllCount, _targetsNonSharedCount) = (0, 0);
        _uniqueSharedMaterials.Clear();
        foreach (var source in _targets)
        {
            if (source?.Target.OrNull() is not { } renderer || Resolve(source) is not { PropertyID: >= 0 } entry)
                continue;

            ArrayExt.AddLast(ref _targetsAll!, ref _targetsAllCount, entry);
            entry.RendererSetter?.RegisterListener(entry);
            if (entry.Shared)
                AddSharedMaterials(renderer.SharedMaterials, entry);
            else
                ArrayExt.AddLast(ref _targetsNonShared!, ref _targetsNonSharedCount, entry);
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
                _uniqueSharedMaterials.AddOrUpdate(new MaterialProperty(material, entry.PropertyID));
        }
    }
}
