namespace Ostrevan;

/// <summary>Leaves an effect, such as a splash, where a runner enters.</summary>
public sealed class ContactEffect : BaseZone
{
    /// <summary>A template that plays by itself and then goes.</summary>
    [Serialized] private Entity _effect = null!;

    /// <summary>Seconds between effects, however many runners come.</summary>
    [Unit("seconds")]
    [Serialized] private float _interval = 0.06f;

    private ImpactCoolDown _coolDown;

    protected override void OnEnter(Runner runner, Rigidbody enterRigidbody)
    {
        if (_coolDown.TryAccept(_interval))
            Lifetime.Instantiate(_effect, enterRigidbody.Position, Quaternion.Identity);
    }
}
