namespace Ostrevan.Engine;

/// <summary>
/// Lets an animated figure fall. While it stands, only its body's capsule is simulated; when it loses its balance or
/// dies, its limbs become jointed bodies under this entity and the bones follow them. It does not get up again.
/// </summary>
/// <remarks>
/// Put it beside the body's entity, on the layer that the limbs should have. An inactive child with a
/// <see cref="Rigidbody"/>, named after a bone, becomes that limb, so that content can refer to it.
/// </remarks>
public sealed class Ragdoll : Behaviour, ILateStep, IChecked
{
    /// <summary>Units a second from which a figure tumbles at the full rate.</summary>
    private const float FullRun = 15f;

    /// <summary>The body that carries the standing figure. The skeleton is looked for below it.</summary>
    public Rigidbody Body = null!;

    /// <summary>Raised once, when the limbs have taken over.</summary>
    public HostEvent LostBalance = new();

    private Limb[] _limbs = [];

    /// <summary>Takes effect at once, also on a figure that has fallen.</summary>
    [Serialized]
    public RagdollConfiguration? Configuration
    {
        get;
        set
        {
            field = value;
            Tune();
        }
    }

    public Humanoid? Figure => field ??= Body.Entity.GetInChildren<Humanoid>(includeInactive: true);

    public bool HasFallen => _limbs.Length > 0;

    public bool IsDead { get; private set; }

    private static RagdollConfiguration Defaults => field ??= DataAsset.Create<RagdollConfiguration>();

    private RagdollConfiguration Settings => Configuration ?? Defaults;

    /// <summary>Falls, still holding itself.</summary>
    public void LoseBalance()
    {
        if (HasFallen || !IsLive || Figure is not { } figure)
            return;

        // Whoever killed the figure may have stopped its body already.
        Body.IsKinematic = true;
        var velocity = Body.StoppedVelocity * Settings.Momentum;
        var stride = Vector3.ProjectOnPlane(velocity, Vector3.Up).ClampLength(FullRun) / FullRun;
        var spin = (Vector3.Cross(Vector3.Up, stride) + RandomSource.Game.InsideUnitSphere() * 0.5f) * Settings.Tumble;
        velocity.Y += stride.Length() * Settings.Lift * RandomSource.Game.Range(0.5f, 1f);

        foreach (var collider in Body.Entity.GetAll<Collider>())
            collider.Enabled = false;
        if (figure.Entity.GetInParents<Animator>() is { } animator)
            animator.Enabled = false;

        _limbs = Limb.Build(this, figure);
        var middle = figure[HumanBone.Chest].Position;
        foreach (var limb in _limbs)
        {
            limb.Body.Velocity = velocity + Vector3.Cross(spin, limb.Body.WorldCenterOfMass - middle);
            limb.Body.AngularVelocity = spin;
        }

        Tune();
        LostBalance.Invoke();
    }

    /// <summary>Falls if it has not yet, and goes limp.</summary>
    public void Kill()
    {
        IsDead = true;
        LoseBalance();
        Tune();
    }

    public void LateStep()
    {
        // Only the hips take their limb's place, so the figure stays whole however hard the joints are strained.
        if (HasFallen)
            Figure![HumanBone.Hips].Position = _limbs[0].Body.Position;
        foreach (var limb in _limbs)
            Figure![limb.Bone].Rotation = limb.Body.Rotation;
    }

    protected override void WhenCreated() => Body.Entity.GetOrAdd<BlowSensor>().Ragdoll = this;

    void IChecked.Check(ContentCheck check)
    {
        if (Body is null || Figure is null)
            check.Report(nameof(Body), "A ragdoll needs a body with a Humanoid on it or below it.");
    }

    private void Tune()
    {
        foreach (var limb in _limbs)
            limb.Tune(Settings, Body.Mass, IsDead);
    }

    /// <summary>Sits on the body's entity, where its contacts are told.</summary>
    private sealed class BlowSensor : Component, ICollisionBegin
    {
        public Ragdoll Ragdoll { get; set; } = null!;

        public void WhenCollisionBegins(in Collision collision)
        {
            var settings = Ragdoll.Settings;
            if (settings.KnockedOverBy.Contains(collision.Collider.Entity.Layer)
                && collision.ImpactSpeed >= settings.KnockOverSpeed
                && !Walk.IsGround(collision.Contact.Normal, Transform.Up))
                Ragdoll.LoseBalance();
        }
    }
}
