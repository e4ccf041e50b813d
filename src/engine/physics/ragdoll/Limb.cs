using Jitter2.Dynamics.Constraints;

namespace Ostrevan.Engine;

/// <summary>One bone of a fallen <see cref="Ragdoll"/>: a capsule, jointed to the limb that it hangs on.</summary>
internal sealed class Limb
{
    private AngularServo? _muscle;

    private Limb(Ragdoll ragdoll, Humanoid figure, HumanBone bone)
    {
        Bone = bone;
        var entity = ragdoll.Transform.Find(bone.ToString())?.Entity ?? new Entity(bone.ToString(), ragdoll.Transform);
        entity.Layer = ragdoll.Entity.Layer;
        entity.Transform.LocalScale = figure[bone].WorldScale / ragdoll.Transform.WorldScale;

        Body = entity.GetOrAdd<Rigidbody>();
        Body.Owner = ragdoll;
        Body.Mass = ragdoll.Body.Mass * MassShare;

        // The trunk's capsules overlap their joints; those of the head and the limbs end at their tips.
        var (tip, radius) = (figure.TipOf(bone), figure.RadiusOf(bone));
        var capsule = entity.GetOrAdd<CapsuleCollider>();
        capsule.Center = tip * 0.5f;
        capsule.Radius = radius;
        capsule.Height = tip.Length() + (bone is HumanBone.Hips or HumanBone.Chest ? radius : 0f);
        entity.Active = true;
    }

    public HumanBone Bone { get; }
    public Rigidbody Body { get; }

    private bool IsHinged =>
        Bone is HumanBone.LeftLowerArm or HumanBone.RightLowerArm or HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg;

    /// <summary>More even than a real body's, since a light limb on a heavy one stretches the joint.</summary>
    private float MassShare => Bone switch
    {
        HumanBone.Hips or HumanBone.Chest => 0.17f,
        HumanBone.Head => 0.1f,
        _ => 0.07f,
    };

    /// <summary>Makes all limbs of a figure, in the order of its bones and in its present pose.</summary>
    public static Limb[] Build(Ragdoll ragdoll, Humanoid figure)
    {
        // The joints are set up in the rest pose, from which their limits are measured.
        var limbs = new Limb[Humanoid.BoneCount];
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            var limb = limbs[(int)bone] = new Limb(ragdoll, figure, bone);
            var parent = Humanoid.ParentOf(bone) is { } above ? limbs[(int)above] : null;
            var joint = parent?.Body.Transform.TransformPoint(figure[bone].LocalPosition) ?? default;
            limb.Place(joint, Quaternion.Identity);
            if (parent is not null)
                limb.HangOn(parent, figure.TipOf(bone).Normalized);
        }

        foreach (var limb in limbs)
        {
            limb.Place(figure[limb.Bone].Position, figure[limb.Bone].Rotation);
            limb._muscle?.Initialize();
        }

        return limbs;
    }

    public void Tune(RagdollConfiguration settings, float figureMass, bool isDead)
    {
        (Body.Drag, Body.AngularDrag, Body.GravityScale) = (settings.Drag, settings.AngularDrag, settings.GravityScale);
        if (_muscle is not { IsValid: true })
            return;

        // A muscle that pulls toward no pose only brakes the joint.
        _muscle.MaximumTorque = figureMass * (isDead ? settings.JointFriction : settings.MuscleTone);
        _muscle.Bias = isDead ? 0f : Constraint.DefaultAngularBias;
        Body.Wake();
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        Body.Transform.SetPose(position, rotation);
        Broadphase.Sync();
        Body.PlaceSolver();
    }

    private void HangOn(Limb parent, Vector3 along)
    {
        T Add<T>() where T : Constraint, new() => Simulation.World.CreateConstraint<T>(parent.Body.Solver, Body.Solver);

        // The middle of the bone's range as a turn from rest, and the degrees that it can swing from there.
        var (middle, swing) = Bone switch
        {
            HumanBone.Chest => (Quaternion.Euler(10f, 0f, 0f), 30f),
            HumanBone.Head => (Quaternion.Identity, 35f),
            HumanBone.LeftUpperArm => (Quaternion.Euler(-25f, 0f, -60f), 95f),
            HumanBone.RightUpperArm => (Quaternion.Euler(-25f, 0f, 60f), 95f),
            HumanBone.LeftUpperLeg => (Quaternion.Euler(-25f, 0f, -15f), 60f),
            HumanBone.RightUpperLeg => (Quaternion.Euler(-25f, 0f, 15f), 60f),
            HumanBone.LeftLowerArm or HumanBone.RightLowerArm => (Quaternion.Euler(-65f, 0f, 0f), 65f),
            _ => (Quaternion.Euler(65f, 0f, 0f), 65f),
        };
        Add<BallSocket>().Initialize(Body.Position);
        Add<ConeLimit>().Initialize(middle * along, along, AngularLimit.FromDegree(0f, swing));
        if (IsHinged)
            Add<HingeAngle>().Initialize(Vector3.UnitX, AngularLimit.Full);
        else
            Add<TwistAngle>().Initialize(along, along, AngularLimit.FromDegree(-40f, 40f));
        _muscle = Add<AngularServo>();
    }
}
