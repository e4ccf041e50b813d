namespace Ostrevan;

/// <summary>
/// Marks where a shot will land, and clears it away: soon after it does, in the end if it never does, and at once on
/// a restart.
/// </summary>
public sealed class Projectile : Behaviour, ICollisionBegin
{
    /// <summary>Seconds of flight in each straight piece of the arc that is searched for the ground.</summary>
    private const float ArcStep = 0.1f;

    /// <summary>A child that is laid on the ground at the end of the arc.</summary>
    [Serialized] private Transform? _marker;

    [Serialized] private LayerMask _ground;

    /// <summary>Seconds after which it is gone in any case.</summary>
    [Unit("seconds")]
    [Serialized] private float _lifetime = 8f;

    /// <summary>Seconds that it stays after landing, for its effects to play.</summary>
    [Unit("seconds")]
    [Serialized] private float _linger = 1.5f;

    /// <summary>Comes with the first contact.</summary>
    [Serialized] private QuickEvent _landed = new();

    private bool _hasLanded;

    public void WhenCollisionBegins(in Collision collision)
    {
        if (_hasLanded)
            return;

        _hasLanded = true;
        Lifetime.Destroy(Entity, _linger);
        Lifetime.Destroy(_marker?.Entity);
        _landed.Invoke();
    }

    protected override void WhenCreated()
    {
        Lifetime.Destroy(Entity, _lifetime);
        Restarts.Either += Vanish;
    }

    // The shooter sets the velocity after the creation step.
    protected override void WhenStarted()
    {
        if (_marker is null)
            return;

        if (FindLanding() is not { } landing)
        {
            _marker.Entity.Active = false;
            return;
        }

        _marker.SetParent(null);
        // A few hundredths off the surface, so that the flat marker does not flicker in and out of the ground.
        _marker.SetPose(landing.Point + landing.Normal * 0.06f, Quaternion.FromTo(Vector3.Up, landing.Normal));
    }

    protected override void WhenDestroyed()
    {
        Restarts.Either -= Vanish;
        Lifetime.Destroy(_marker?.Entity);
    }

    private RayHit? FindLanding()
    {
        var (position, velocity) = (Transform.Position, Entity.Require<Rigidbody>().Velocity);
        for (float flown = 0f; flown < _lifetime; flown += ArcStep)
        {
            var move = (velocity + Physics.Gravity * (ArcStep / 2f)) * ArcStep;
            if (Physics.Raycast(new Ray(position, move), out var hit, move.Length(), _ground, hitTriggers: false))
                return hit;

            position += move;
            velocity += Physics.Gravity * ArcStep;
        }

        return null;
    }

    private void Vanish() => Lifetime.DestroyNow(Entity);
}
