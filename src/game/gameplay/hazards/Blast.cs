namespace Ostrevan;

/// <summary>An explosion: it pushes the bodies in its radius, and kills the runners in its death radius.</summary>
internal readonly record struct Blast(
    float Force, float Radius, float DeathRadius, float UpwardsModifier, LayerMask Layers)
{
    public const int DefaultLayers = 1 << 8 | 1 << 9 | 1 << 13;

    /// <summary>Goes off as a bomb does: every runner in reach dies, dead or not, the last found first.</summary>
    public void GoOffOnEveryone(Vector3 center) => GoOff(center, kills: true, sparesTheDead: false);

    /// <summary>Goes off as often as it is set off; a runner already dead is left alone.</summary>
    public void GoOff(Vector3 center, bool kills = true) => GoOff(center, kills, sparesTheDead: true);

    private void GoOff(Vector3 center, bool kills, bool sparesTheDead)
    {
        // A list of its own, because a death may set off the next explosion.
        using var inReach = ScratchList<Collider>.Rent();
        var colliders = inReach.Items;
        Physics.OverlapSphere(center, Radius, colliders, Layers, hitTriggers: false);
        for (int n = 0; n < colliders.Count; n++)
        {
            var collider = colliders[sparesTheDead ? n : colliders.Count - 1 - n];
            if (collider.Body is not { } body)
                continue;

            body.AddExplosionForce(Force, center, Radius, UpwardsModifier, ForceMode.Impulse);
            if (kills && collider.Transform.Parent?.Entity.Get<Runner>() is { } runner
                && (!sparesTheDead || runner.State != RunnerState.Dead)
                && Vector3.Distance(collider.Transform.Position, center) <= DeathRadius)
                runner.Die();
        }
    }
}
