namespace Ostrevan;

/// <summary>An explosion that a wire sets off.</summary>
public sealed class Explode : Behaviour
{
    /// <summary>The impulse at the centre.</summary>
    [Serialized] private float _explosionForce = 1500f;

    /// <summary>Units within which bodies are pushed.</summary>
    [Unit("units")]
    [Serialized] private float _explosionRadius = 100f;

    /// <summary>Units within which runners die.</summary>
    [Unit("units")]
    [Serialized] private float _deathRadius = 50f;

    /// <summary>Units by which the centre seems to lie lower, so that things fly up.</summary>
    [Unit("units")]
    [Serialized] private float _upwardsModifier = 1.5f;

    [Serialized] private LayerMask _layerMask = Blast.DefaultLayers;

    public float explosionForce { get => _explosionForce; set => _explosionForce = value; }
    public float explosionRadius { get => _explosionRadius; set => _explosionRadius = value; }
    public float deathRadius { get => _deathRadius; set => _deathRadius = value; }

    public void ExplodeMe() =>
        new Blast(_explosionForce, _explosionRadius, _deathRadius, _upwardsModifier, _layerMask)
            .GoOff(Transform.Position);
}
