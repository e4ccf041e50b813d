namespace Ostrevan;

/// <summary>Pushes the bodies around the object away, and kills the runners nearest to it.</summary>
[Serializable]
public sealed class GeoObjectExplodeReaction : GeoObjectReaction
{
    /// <summary>Where the explosion's centre is.</summary>
    [Serialized] private PositionMode _position;

    /// <summary>What the two radii are multiples of.</summary>
    [Serialized] private RadiusMultiplyMode _radiusMultiply;

    /// <summary>Within it, bodies are pushed.</summary>
    [Serialized] private float _explosionRadius = 1.5f;

    /// <summary>Within it, runners die.</summary>
    [Serialized] private float _deathRadius = 1.2f;

    /// <summary>The impulse at the centre.</summary>
    [Serialized] private float _explosionForce = 1500f;

    /// <summary>Units by which the centre seems to lie lower, so that things fly up.</summary>
    [Unit("units")]
    [Serialized] private float _upwardsModifier = 1.5f;

    [Serialized] private LayerMask _layerMask = Blast.DefaultLayers;

    /// <summary>The least impact that sets it off, in units a second; at 0 any touch does.</summary>
    [Unit("units a second")]
    [Serialized] private float _threshold;

    /// <summary>Whether the impact is multiplied by the object's mass.</summary>
    [Serialized] private bool _multiplyMass;

    /// <summary>With a threshold: seconds after a contact, hard or not, in which others are ignored.</summary>
    [Unit("seconds")]
    [Serialized] private float _coolDownTimeout;

    private ImpactCoolDown _coolDown;

    /// <summary>A body's centre of mass is always that of its colliders, so the two that name it agree.</summary>
    public enum PositionMode
    {
        CenterOfBounds,
        OriginalCenterOfMass,
        CurrentCenterOfMass,
        TransformPosition,
        RigidbodyPosition,
    }

    public enum RadiusMultiplyMode
    {
        BoundsExtentsMagnitude,
        UniformScale,
    }

    public float ExplosionForce { get => _explosionForce; set => _explosionForce = value; }
    public float ExplosionRadius { get => _explosionRadius; set => _explosionRadius = value; }
    public float DeathRadius { get => _deathRadius; set => _deathRadius = value; }
    public float UpwardsModifier { get => _upwardsModifier; set => _upwardsModifier = value; }
    public LayerMask LayerMask { get => _layerMask; set => _layerMask = value; }
    public float Threshold { get => _threshold; set => _threshold = value; }
    public bool MultiplyMass { get => _multiplyMass; set => _multiplyMass = value; }
    public float CoolDownTimeout { get => _coolDownTimeout; set => _coolDownTimeout = value; }

    private Bounds Bounds => Owner!.MyGeoObject!.Renderers[0].Bounds;

    /// <param name="runner">None when a wire sets it off.</param>
    public void Execute(GeoObjectBody sender, Runner? runner, in Collision collision)
    {
        if (!IsInitialized || runner?.State == RunnerState.Dead)
            return;
        if (runner is not null && _threshold > 0f && !IsThresholdAchieved(sender.MyRigidbody, collision))
            return;

        var center = _position switch
        {
            PositionMode.CenterOfBounds => Bounds.Center,
            PositionMode.TransformPosition => Owner.Transform.Position,
            PositionMode.RigidbodyPosition => sender.MyRigidbody.Position,
            _ => sender.MyRigidbody.WorldCenterOfMass,
        };
        var size = Owner.Transform.WorldScale;
        float scale = _radiusMultiply == RadiusMultiplyMode.UniformScale
            ? MathF.Max(size.X, MathF.Max(size.Y, size.Z))
            : Bounds.Extents.Length();
        new Blast(_explosionForce, scale * _explosionRadius, scale * _deathRadius, _upwardsModifier, _layerMask)
            .GoOff(center, MayKill);
        Performed.Invoke();
    }

    public bool IsThresholdAchieved(Rigidbody rigidbody, in Collision collision) =>
        _coolDown.TryAccept(_coolDownTimeout)
        && collision.ImpactSpeed * (_multiplyMass ? rigidbody.Mass : 1f) >= _threshold;
}
