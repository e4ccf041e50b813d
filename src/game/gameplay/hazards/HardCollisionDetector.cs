using Ostrevan.InspectorProperties;

namespace Ostrevan;

/// <summary>Raises an event when something hits its entity hard enough.</summary>
public sealed class HardCollisionDetector : InspectorPropertiesBehaviour, ICollisionBegin
{
    public const string LogCollisionsKey = "HardCollisionDetector.LogCollisions";

    /// <summary>The least impact, in units a second along the normal.</summary>
    [Unit("units a second")]
    [Serialized] private float _threshold;

    /// <summary>Whether the impact is multiplied by the own body's mass.</summary>
    [Serialized] private bool _multiplyMass;

    /// <summary>Whether runners are judged by the three fields below instead.</summary>
    [Serialized] private bool _overrideForRunner;

    [Serialized] private bool _dontDetectForRunner;
    [Serialized] private float _thresholdRunner;
    [Serialized] private bool _multiplyMassRunner;

    /// <summary>Seconds after a contact, hard or not, in which others are ignored.</summary>
    [Unit("seconds")]
    [Serialized] private float _coolDownTimeout;

    [Serialized] private QuickEvent _event = new();

    private ImpactCoolDown _coolDown;
    private Rigidbody? _myRigidbody;
    private bool _logCollisions;

    /// <summary>A developer's switch, which is stored but starts off in every run.</summary>
    public bool LogCollisions
    {
        get => _logCollisions;
        set
        {
            if (_logCollisions == value)
                return;

            _logCollisions = value;
            Persistence.Player.SetBool(LogCollisionsKey, value);
        }
    }

    public void WhenCollisionBegins(in Collision collision)
    {
        if (!_coolDown.TryAccept(_coolDownTimeout))
            return;

        bool isRunner = _overrideForRunner && RunnerExt.TryFindRunnerFromLimb(collision.Transform, out _);
        if (isRunner && _dontDetectForRunner)
            return;

        var (threshold, byMass) = isRunner ? (_thresholdRunner, _multiplyMassRunner) : (_threshold, _multiplyMass);
        float factor = byMass && _myRigidbody.Exists() ? _myRigidbody.Mass : 1f;
        if (collision.ImpactSpeed * factor >= threshold)
            _event.Invoke();
    }

    protected override void WhenCreated() => _myRigidbody = Entity.Get<Rigidbody>();
}
