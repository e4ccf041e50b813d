namespace Ostrevan;

/// <summary>An explosion: it pushes the bodies in its radius, and kills the runners in its death radius.</summary>
internal readonly record struct Blast(
    float Force, float Radius, float DeathRadius, float UpwardsModifier, LayerMask Layers)
{
    public const int DefaultLayers = 1 << 8 | 1 << 9 | 1 << 13;

    public void GoOff(Vector3 center, bool kills = true)
    {
        // A list of its own, because a death may set off the next explosion.
        using var inReach = ScratchList<Collider>.Rent();
        Physics.OverlapSphere(center, Radius, inReach.Items, Layers, hitTriggers: false);
        foreach (var collider in inReach.Items)
        {
            if (collider.Body is not { } body)
                continue;

            body.AddExplosionForce(Force, center, Radius, UpwardsModifier, ForceMode.Impulse);
            if (kills && collider.Transform.Parent?.Entity.Get<Runner>() is { State: not RunnerState.Dead } runner
                && Vector3.Distance(collider.Transform.Position, center) <= DeathRadius)
                runner.Die();
        }
    }
}
