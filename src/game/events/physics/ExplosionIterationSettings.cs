namespace Ostrevan;

/// <summary>The groups of values that an iteration of an explosion sets.</summary>
[Flags]
public enum ExplosionFieldsMask
{
    Delay = 1,
    Mass = 2,
    Drag = 4,
    AngularDrag = 8,

    /// <summary>Force and radius, which only count together.</summary>
    Explosion = 16 | 32,
    ForceImpulse = 64,
    TorqueImpulse = 128,
    ConstantForce = 256,
    ConstantTorque = 512,
    IsKinematic = 1024,
    UseGravity = 2048,
}

/// <summary>One thing that happens to each piece of an explosion. Ranges are drawn anew for every piece.</summary>
[Serializable]
public struct ExplosionIterationSettings
{
    /// <summary>The groups that this iteration sets itself. Without UseGravity, the pieces float.</summary>
    public ExplosionFieldsMask FieldsMask;

    /// <summary>The groups in effect, inherited ones included; worked out when the asset loads.</summary>
    public ExplosionFieldsMask FieldsMaskConsideringParent;

    /// <summary>Seconds before the rest applies.</summary>
    public RangeFloat Delay;

    public RangeFloat Mass;
    public RangeFloat Drag;
    public RangeFloat AngularDrag;

    /// <summary>Away from the centre, for one physics step.</summary>
    public RangeFloat ExplosionForce;

    /// <summary>Units from the centre at which that force has fallen to nothing.</summary>
    public RangeFloat ExplosionRadius;

    public RangeVector3 ForceImpulse;
    public RangeVector3 TorqueImpulse;
    public RangeVector3 ConstantForce;
    public RangeVector3 ConstantTorque;
    public bool IsKinematic;
    public bool UseGravity;

    internal readonly bool Sets(ExplosionFieldsMask group) => (FieldsMaskConsideringParent & group) == group;

    internal void Inherit(in ExplosionIterationSettings parent)
    {
        var inherited = parent.FieldsMaskConsideringParent & ~FieldsMask;
        FieldsMaskConsideringParent = FieldsMask | inherited;
        Take(ExplosionFieldsMask.Delay, ref Delay, parent.Delay);
        Take(ExplosionFieldsMask.Mass, ref Mass, parent.Mass);
        Take(ExplosionFieldsMask.Drag, ref Drag, parent.Drag);
        Take(ExplosionFieldsMask.AngularDrag, ref AngularDrag, parent.AngularDrag);
        Take(ExplosionFieldsMask.Explosion, ref ExplosionForce, parent.ExplosionForce);
        Take(ExplosionFieldsMask.Explosion, ref ExplosionRadius, parent.ExplosionRadius);
        Take(ExplosionFieldsMask.ForceImpulse, ref ForceImpulse, parent.ForceImpulse);
        Take(ExplosionFieldsMask.TorqueImpulse, ref TorqueImpulse, parent.TorqueImpulse);
        Take(ExplosionFieldsMask.ConstantForce, ref ConstantForce, parent.ConstantForce);
        Take(ExplosionFieldsMask.ConstantTorque, ref ConstantTorque, parent.ConstantTorque);
        Take(ExplosionFieldsMask.IsKinematic, ref IsKinematic, parent.IsKinematic);
        Take(ExplosionFieldsMask.UseGravity, ref UseGravity, parent.UseGravity);

        void Take<T>(ExplosionFieldsMask group, ref T own, T parents)
        {
            if (inherited.HasFlag(group))
                own = parents;
        }
    }
}
