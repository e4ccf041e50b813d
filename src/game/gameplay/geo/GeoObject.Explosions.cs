/*
 * Passes explosion commands and settings on to the colliders that the body collected. That list is
 * filled by GeoObjectBody.Initialize, so before it, or without a body, these calls do nothing.
 */
namespace Ostrevan;

// Setting off and tuning the explosions of all its colliders, for wires.
public sealed partial class GeoObject
{
    private GeoObjectCollider[] Colliders => _geoObjectBody?.MyGeoObjectColliders ?? [];

    /// <summary>
    /// With no active explosion the index is -1, which ExplodeByIndex ignores.
    /// </summary>
    public void ExplodeFirstActive() => ExplodeByIndex(Array.FindIndex(Colliders, each => each.RExpl_IsActive));

    public void ExplodeByIndex(int index)
    {
        // An index outside the array gives null, and a collider whose explosion is off fails the
        // pattern as well.
        if (Colliders.ElementAtOrDefault(index) is { RExpl_IsActive: true } collider)
            collider.Explode();
    }

    /// <summary>
    /// The setters also reach colliders whose explosion is off, so the value is there once it is
    /// switched on.
    /// </summary>
    public void RExpl_Force(float value) => Array.ForEach(Colliders, each => each.RExpl_Force = value);
    public void RExpl_ExplRadius(float value) => Array.ForEach(Colliders, each => each.RExpl_ExplRadius = value);
    public void RExpl_DeathRadius(float value) => Array.ForEach(Colliders, each => each.RExpl_DeathRadius = value);
    public void RExpl_UpModifier(float value) => Array.ForEach(Colliders, each => each.RExpl_UpModifier = value);
    public void RExpl_LayerMask(LayerMask value) => Array.ForEach(Colliders, each => each.RExpl_LayerMask = value);
    public void RExpl_Threshold(float value) => Array.ForEach(Colliders, each => each.RExpl_Threshold = value);
    public void RExpl_MultMass(bool value) => Array.ForEach(Colliders, each => each.RExpl_MultMass = value);

    public void RExpl_CoolDownTimeout(float value) =>
        Array.ForEach(Colliders, each => each.RExpl_CoolDownTimeout = value);
}
