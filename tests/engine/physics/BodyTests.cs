/*
 * Checks rigid bodies, contacts, joints and smoothed drawing in a simulated world. Rig builds the
 * floors, crates and balls and runs checks at each physics step, while the world advances time.
 * Expected numbers come from textbook mechanics with steps of 1/60 second, and the tolerances
 * leave room for the solver.
 */
namespace Ostrevan.Tests.Simulated;

public sealed class BodyTests
{
    [WorldFact]
    public void ForcesActByTheirModeAndExplosionsFadeWithDistance()
    {
        using var world = Rig.World();
        var body = Rig.Crate(default, mass: 2f);
        body.UseGravity = false;
        (ForceMode, float, float)[] cases =
        [
            (ForceMode.Force, 0f, 0.5f), (ForceMode.Acceleration, 0f, 1f),
            (ForceMode.Impulse, 30f, 30f), (ForceMode.VelocityChange, 60f, 60f),
        ];
        foreach (var (mode, atOnce, later) in cases)
        {
            body.Velocity = default;
            // With mass 2, a force of 60 over one step adds 60 / 2 / 60 = 0.5, and an acceleration
            // adds 1. Both wait for the step, whereas the other two modes show at once.
            body.AddForce(Vector3.Right * 60f, mode);
            Assert.Equal(atOnce, body.Velocity.X, 0.001f);
            world.Run(3);
            Assert.Equal(later, body.Velocity.X, 0.001f);
        }

        body.Velocity = default;
        // At distance 3 of 6 half the force is left: 20 / mass 2 = 10. The modifier lowers the
        // origin by 4 for the direction alone, which becomes (3, 4) / 5, giving (6, 8). The second
        // blast is 7 away, out of reach.
        body.AddExplosionForce(40f, body.Position + Vector3.Left * 3f, 6f, upwardsModifier: 4f, ForceMode.Impulse);
        body.AddExplosionForce(40f, body.Position + Vector3.Left * 7f, 6f, upwardsModifier: 4f, ForceMode.Impulse);
        Rig.AssertNear(new Vector3(6f, 8f, 0f), body.Velocity, 0.01f);

        (body.Drag, body.Frozen) = (1f, FrozenAxes.PositionY | FrozenAxes.RotationZ);
        body.AddTorque(Vector3.One, ForceMode.Impulse);
        // The NaN is refused with one error and the old velocity stays, as the check after the
        // next second shows.
        body.Velocity = new Vector3(float.NaN);
        Assert.Single(world.TakeErrors());
        world.RunSeconds(1f);
        // Drag 1 leaves 6 / e after a second, and the frozen Y axis loses its 8 altogether.
        Rig.AssertNear(Vector3.Right * (6f / MathF.E), body.Velocity, 0.05f);
        Rig.AssertNear(new Vector3(2.8f, 2.8f, 0f), body.AngularVelocity, 0.3f);

        body.IsKinematic = true;
        body.Velocity = Vector3.One;
        // A kinematic body does not take a velocity.
        Assert.Equal(default, body.Velocity);
    }

    [WorldFact]
    public void ThingsStackBounceSlideAndRollOverSeams()
    {
        using var world = Rig.World();
        // Rows of triangles every 2 units, so that the roller and the slider cross many seams.
        Rig.Sheet(8, 100, (x, z) => new Vector3(x * 10f - 15f, 0f, z * 2f - 5f));
        var stack = Enumerable.Range(0, 4).Select(i => Rig.Crate(new Vector3(-10f, 0.5f + i, 0f))).ToArray();
        var (roller, slider) = (Rig.Ball(Vector3.Up * 0.5f), Rig.Crate(new Vector3(10f, 0.5f, 0f)));
        var (bouncer, bullet) = (Rig.Ball(new Vector3(20f, 5.5f, 0f)), Rig.Ball(new Vector3(30f, 20f, 0f)));
        slider.Entity.Require<Collider>().Friction = 0f;
        bouncer.Entity.Require<Collider>().Bounce = 0.8f;
        roller.Velocity = slider.Velocity = Rig.RunningSpeed;
        // Over 3 units per step, far more than the ball's size, so testing positions alone would
        // let it pass through the sheet.
        bullet.Velocity = Vector3.Down * 200f;

        var (bump, rebound) = (0f, 0f);
        Rig.EachStep(() =>
        {
            bump = MathF.Max(bump, MathF.Max(roller.Position.Y, slider.Position.Y) - 0.5f);
            // The fall of 5 units takes about 1.01 seconds. Heights before 1.1 are thrown away, or
            // the drop itself would count as the rebound.
            rebound = Clock.Time > 1.1f ? MathF.Max(rebound, bouncer.Position.Y - 0.5f) : 0f;
        });
        world.RunSeconds(4f);

        Assert.InRange(bump, 0f, 0.03f);
        Assert.Equal(80f, slider.Position.Z, 1f);
        // A solid ball that starts by sliding ends up rolling at 5/7 of its speed, about 14.3 of
        // 20.
        Assert.InRange(roller.Velocity.Z, 12f, 14.5f);
        // Bounce scales the speed, so the height scales by its square: 5 * 0.64 = 3.2.
        Assert.Equal(5f * 0.8f * 0.8f, rebound, 0.3f);
        Assert.Equal(0.5f, bullet.Position.Y, 0.03f);
        Assert.All(stack, crate => Assert.True(crate.IsSleeping));
        Rig.AssertNear(new Vector3(-10f, 3.5f, 0f), stack[3].Position, 0.1f);
    }

    [WorldFact]
    public void ACompoundBodyTipsOverItsCentreOfMassAndAMeshFallsAsItsHull()
    {
        using var world = Rig.World();
        Rig.Floor();
        Rig.Box(new Vector3(0f, 2.5f, 0f), new Vector3(1f, 5f, 1f));
        var body = Rig.Crate(Vector3.Up * 5.5f);
        // An equal box 4 units to the side moves the centre of mass to x 2, well past the pillar's
        // edge at 0.5, so the body has to tip.
        new Entity("Weight", body.Transform).Add<BoxCollider>(box => box.Center = Vector3.Right * 4f);
        var tent = Rig.Sheet(2, 1, (x, z) => new Vector3(x + 20f, 3f + x % 2, z * 2f)).Entity.Add<Rigidbody>();
        Rig.AssertNear(new Vector3(2f, 5.5f, 0f), body.WorldCenterOfMass, 0.01f);

        world.RunUntil(() => body.IsSleeping && tent.IsSleeping);

        Assert.InRange(body.WorldCenterOfMass.Y, 0.4f, 3f);
        // The tent's lowest points are 3 above its own origin, so resting on the floor puts that
        // origin at -3.
        Rig.AssertNear(Vector3.Down * 3f, tent.Position, 0.3f);
    }

    [WorldFact]
    public void ThinSpinningDebrisNeverFallsThroughTheGround()
    {
        using var world = Rig.World();
        // The ground lies around z 2000, where floats are coarser than near the origin.
        Rig.Sheet(40, 40, (x, z) => new Vector3(x * 10f - 200f, 0f, z * 10f + 1800f));
        var random = new RandomSource(5);
        var pieces = Enumerable.Range(0, 150).Select(i =>
        {
            var size = new Vector3(random.Range(0.05f, 0.3f), random.Range(0.1f, 1f), random.Range(0.1f, 3f));
            var position = new Vector3(0f, 8f, 2000f) + random.InsideUnitSphere() * 6f;
            var piece = Rig.Box(position, size, "Debris").Entity.Add<Rigidbody>();
            // Up to 40 units per second is about 0.67 per step, many times the thinnest piece's
            // 0.05.
            piece.Velocity = random.InsideUnitSphere() * 15f + Vector3.Down * 25f;
            piece.AngularVelocity = random.InsideUnitSphere() * 25f;
            return piece;
        }).ToArray();

        world.RunSeconds(10f);

        Assert.All(pieces, piece => Assert.InRange(piece.Position.Y, 0f, 2f));
        Assert.All(pieces, piece => Assert.InRange(piece.Velocity.Length(), 0f, 0.5f));
    }

    [WorldFact]
    public void JointsHoldSwingAndBreak()
    {
        using var world = Rig.World();
        var carrier = Rig.Crate(default);
        carrier.IsKinematic = true;
        var (held, heavy, sign) =
            (Rig.Crate(Vector3.Right * 0.5f), Rig.Crate(Vector3.Right * 9f, 100f), Rig.Crate(Vector3.Left * 9f));
        held.Entity.Add<FixedJoint>().ConnectedBody = carrier;
        // Without a connected body the joint holds to the world. The weight of 100 kg is about 981
        // N, beyond the 500 it can bear.
        heavy.Entity.Add<FixedJoint>().BreakForce = 500f;
        sign.Entity.Add<HingeJoint>().Anchor = Vector3.Forward * 2f;
        var notices = heavy.Entity.Add<BreakCounter>();
        world.Run();
        Rig.EachStep(() => carrier.Position += Vector3.Forward * (5f * Clock.Delta));
        // About a quarter swing for the sign, which then hangs straight below its anchor, 2 units
        // down.
        world.RunSeconds(0.85f);

        Rig.AssertNear(carrier.Position + Vector3.Right * 0.5f, held.Position, 0.05f);
        Rig.AssertNear(new Vector3(-9f, -2f, 2f), sign.Position, 0.4f);
        Assert.Equal((1, null, true), (notices.Count, heavy.Entity.Get<Joint>(), heavy.Position.Y < -2f));

        // Removing the carrier must free the body joined to it, which then falls.
        Lifetime.Destroy(carrier.Entity);
        world.RunSeconds(1f);
        Assert.True(held.Position.Y < -3f);
    }

    [WorldFact]
    public void DrawnPosesAdvanceEvenlyWhenFramesAndStepsAreOutOfPhase()
    {
        using var world = Rig.World();
        Rig.Floor();
        var walker = Rig.Walker(default);
        walker.Velocity = Rig.RunningSpeed;
        var follower = new Entity().Add<SmoothMotion>();
        Rig.EachStep(() => follower.Transform.Position = walker.Transform.Position);
        Onlooker[] onlookers = [walker.Entity.Add<Onlooker>(), follower.Entity.Add<Onlooker>()];

        // About 2.4 frames per step, so most frames fall between two steps and unsmoothed poses
        // would stand still and then jump.
        for (int frame = 0; frame < 144; frame++)
            world.Host.RunFrame(1f / 144f);

        // The first ten frames are left out while the smoothing settles.
        foreach (var seen in onlookers.Select(onlooker => onlooker.Seen[10..]))
            Assert.All(seen.Zip(seen[1..]), pair => Assert.Equal(20f / 144f, pair.Second - pair.First, 0.005f));
        // Speed 20 at 60 steps per second is a third of a unit per step; smoothing must not shift
        // the body itself.
        Assert.Equal(Clock.PhysicsSteps / 3f, walker.Transform.Position.Z, 0.01f);
    }

    private sealed class BreakCounter : Behaviour, IJointBreak
    {
        public int Count { get; private set; }

        public void WhenJointBreaks(float force) => Count++;
    }

    /// <summary>
    /// Records the Z position during each frame's late step, which is what the evenness check
    /// compares.
    /// </summary>
    private sealed class Onlooker : Behaviour, ILateStep
    {
        public List<float> Seen { get; } = [];

        public void LateStep() => Seen.Add(Transform.Position.Z);
    }
}
