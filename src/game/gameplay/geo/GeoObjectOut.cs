/*
 * Forwards wired inputs to the colour overrides of a GeoObject. Input that arrives while the node
 * is disabled is dropped, not kept for later.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Recolours a city object, while it is enabled.</summary>
public sealed class GeoObjectOut : NodeBase
{
    [Serialized] private GeoObject? _target;

    [Inlet]
    public Color ColorInput { set => Target?.SetColor(value); }

    [Inlet]
    public float VCIntensityInput { set => Target?.SetVertexColorIntensity(value); }

    private GeoObject? Target => Enabled ? _target.OrNull() : null;

    [Inlet]
    public void ResetToShared() => Target?.ResetMaterialsToShared();
}
