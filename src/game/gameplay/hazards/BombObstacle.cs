namespace Ostrevan;

/// <summary>Explodes when something enters its trigger. Its fields are those of <see cref="Explode"/>.</summary>
public sealed class BombObstacle : TriggerObstacleBase
{
    [Serialized] private float _explosionForce = 1500f;
    [Serialized] private float _explosionRadius = 100f;
    [Serialized] private float _deathRadius = 50f;
    [Serialized] private float _upwardsModifier = 1.5f;
    [Serialized] private LayerMask _layerMask = Blast.DefaultLayers;

    protected override void DoExecute() =>
        new Blast(_explosionForce, _explosionRadius, _deathRadius, _upwardsModifier, _layerMask)
            .GoOffOnEveryone(MyTransform.Position);
}
