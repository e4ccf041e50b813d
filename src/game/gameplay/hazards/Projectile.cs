namespace Ostrevan;

/// <summary>Clears a shot away: soon after it lands, in the end if it never does, and at once on a restart.</summary>
public sealed class Projectile : Behaviour, ICollisionBegin
{
    /// <summary>Seconds after which it is gone in any case.</summary>
    [Serialized] private float _lifetime = 8f;

    /// <summary>Seconds that it stays after landing, for its effects to play.</summary>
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
        _landed.Invoke();
    }

    protected override void WhenCreated()
    {
        Lifetime.Destroy(Entity, _lifetime);
        Restarts.Either += Vanish;
    }

    protected override void WhenDestroyed() => Restarts.Either -= Vanish;

    private void Vanish() => Lifetime.DestroyNow(Entity);
}
