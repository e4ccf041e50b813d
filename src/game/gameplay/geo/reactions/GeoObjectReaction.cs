using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

/// <summary>Something that a collider of a city object does when a runner touches it.</summary>
[Serializable]
public abstract class GeoObjectReaction
{
    public bool IsActive;

    /// <summary>Comes each time it has acted.</summary>
    public QuickEvent Performed = new();

    public GeoObjectCollider? Owner { get; private set; }

    /// <summary>It does nothing otherwise.</summary>
    [MemberNotNullWhen(true, nameof(Owner))]
    public bool IsInitialized => Owner is not null;

    protected bool MayKill => Owner?.MyGeoObject is { RunnerDieEnabled: true };

    public virtual void Initialize(GeoObjectCollider owner) => Owner = owner;

    public virtual void Cleanup() => Owner = null;
}
