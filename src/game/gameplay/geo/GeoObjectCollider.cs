/*
 * Holds one collider's shape and its reactions to runners. A generation calls TakeShape to fit the
 * model's mesh or switch the entity off. At the start GeoObjectBody keeps the colliders whose
 * panel is active and calls Initialize, which links the reactions to this collider. From then on
 * the body passes contacts to ExecuteCollisionEnter, while Explode serves calls that involve no
 * runner.
 */
namespace Ostrevan;

/// <summary>A place for one collider of a city object, which the current model may leave empty.</summary>
[Serializable]
public sealed class GeoObjectColliderPanel
{
    public GeoObjectCollider? GeoObjectCollider;

    /// <summary>
    /// GeoObjectBody relies on this check before it uses the collider's instance id as a key.
    /// </summary>
    public bool IsActive => GeoObjectCollider is { Collider: not null, Entity.Active: true };
}

/// <summary>One collider of a city object, and what happens when a runner touches it.</summary>
public sealed class GeoObjectCollider : Behaviour
{
    public MeshCollider? Collider;
    /// <summary>
    /// Kept beside the collider so that a shadow can be made from it; null without a mesh collider.
    /// </summary>
    public Mesh? Mesh;

    [Serialized] private GeoObjectTouchReaction _touch = new();
    [Serialized] private GeoObjectDeathReaction _death = new();
    [Serialized] private GeoObjectKillReaction _kill = new();
    [Serialized] private GeoObjectExplodeReaction _explode = new();
    [Serialized] private GeoObjectStickyReaction _sticky = new();
    [Serialized] private GeoObjectTrampolineReaction _trampoline = new();

    public GeoObject? MyGeoObject { get; private set; }

    public bool RTouch_IsActive { get => _touch.IsActive; set => _touch.IsActive = value; }
    public bool RDeath_IsActive { get => _death.IsActive; set => _death.IsActive = value; }
    public bool RKill_IsActive { get => _kill.IsActive; set => _kill.IsActive = value; }
    public ObjectHitType RKill_HitType { get => _kill.HitType; set => _kill.HitType = value; }
    public bool RExpl_IsActive { get => _explode.IsActive; set => _explode.IsActive = value; }
    public float RExpl_Force { get => _explode.ExplosionForce; set => _explode.ExplosionForce = value; }
    public float RExpl_ExplRadius { get => _explode.ExplosionRadius; set => _explode.ExplosionRadius = value; }
    public float RExpl_DeathRadius { get => _explode.DeathRadius; set => _explode.DeathRadius = value; }
    public float RExpl_UpModifier { get => _explode.UpwardsModifier; set => _explode.UpwardsModifier = value; }
    public LayerMask RExpl_LayerMask { get => _explode.LayerMask; set => _explode.LayerMask = value; }
    public float RExpl_Threshold { get => _explode.Threshold; set => _explode.Threshold = value; }
    public bool RExpl_MultMass { get => _explode.MultiplyMass; set => _explode.MultiplyMass = value; }
    public float RExpl_CoolDownTimeout { get => _explode.CoolDownTimeout; set => _explode.CoolDownTimeout = value; }
    /// <summary>
    /// The kill reaction reads this too, and does nothing while it is on.
    /// </summary>
    public bool RSticky_IsActive { get => _sticky.IsActive; set => _sticky.IsActive = value; }
    public bool RTramp_IsActive { get => _trampoline.IsActive; set => _trampoline.IsActive = value; }

    /// <summary>
    /// A reaction missing from this list would be neither initialized nor cleaned up.
    /// </summary>
    private GeoObjectReaction[] Reactions => [_touch, _death, _kill, _explode, _sticky, _trampoline];

    public void Initialize(GeoObject geoObject)
    {
        MyGeoObject = geoObject;
        foreach (var reaction in Reactions)
            reaction.Initialize(this);
    }

    /// <summary>
    /// Does nothing before Initialize. It does not look at RExpl_IsActive, so the caller has to.
    /// </summary>
    public void Explode()
    {
        if (MyGeoObject?.GeoObjectBody is { } body)
            _explode.Execute(body, runner: null, collision: default);
    }

    /// <param name="isFirstCollision">Whether no other part of the runner is touching the object.</param>
    public void ExecuteCollisionEnter(
        GeoObjectBody sender, Runner runner, in Collision collision, bool isFirstCollision)
    {
        if (isFirstCollision && _touch.IsActive)
            _touch.Execute();
        // Comes before the kill, so that the runner is already being watched when the kill makes
        // it die.
        if (isFirstCollision && _death.IsActive)
            _death.Execute(runner);
        if (isFirstCollision && _kill.IsActive)
            _kill.Execute(runner);
        if (isFirstCollision && _explode.IsActive)
            _explode.Execute(sender, runner, collision);
        // Runs for later contacts of the same runner too; the reaction itself skips one that is
        // already stuck.
        if (_sticky.IsActive)
            _sticky.Execute(runner);
        if (isFirstCollision && _trampoline.IsActive)
            _trampoline.Execute(runner);
    }

    /// <summary>Without a shape, the entity is switched off.</summary>
    internal void TakeShape(Mesh? shape)
    {
        Collider = Entity.Get<MeshCollider>();
        // Without a mesh collider the shape is dropped, and the entity stays on or off as it was.
        Mesh = Collider is null ? null : shape;
        if (Collider is null)
            return;

        Entity.Active = shape is not null;
        if (Collider.Mesh != shape)
            Collider.Mesh = shape;
    }

    protected override void WhenDestroyed()
    {
        // Ends what reactions keep running, such as the death reaction's watches.
        foreach (var reaction in Reactions)
            reaction.Cleanup();
        MyGeoObject = null;
    }
}
