/*
 * Plays small physics scenes in a test world and checks what the props report and how bodies move.
 * Each test builds its scene from text, finds components by path, steps the world and then
 * asserts. The two sensor tests share the ball scene and collect events as strings, so that order
 * and number are compared together.
 */
namespace Ostrevan.Tests.Events;

public sealed class PhysicsPropTests
{
    /// <summary>
    /// The boxes meet at x = 0 with their tops at -0.5 + 0.5 = 0. The ball's underside starts at
    /// 0.7 - 0.5 = 0.2, so it drops and rests on both. Right carries no tag; it counts as a tube
    /// through its parent's name, BigTube, which contains Tube.
    /// </summary>
    private const string BallOnASeam = """
        Left: { layer: Ground, position: [-5, -0.5, 0], components: [BoxCollider: { Size: [10, 1, 10] }] }
        BigTube:
          children:
            Right: { layer: Ground, position: [5, -0.5, 0], components: [BoxCollider: { Size: [10, 1, 10] }] }
        Ball:
          position: [0, 0.7, 0]
          components:
            - Rigidbody
            - SphereCollider: { Radius: 0.5 }
            - CollisionEnter: { LayerMask: Ground, TubeHierarchyName: Tube, TubeTag: Tube }
        """;

    [WorldFact]
    public void TheSensorReportsFirstAndLastContactsAlsoWhenTheGroundChangesMeanwhile()
    {
        using var world = TestWorld.WithScene(BallOnASeam);
        var sensor = world.Find<CollisionEnter>("Ball");
        var heard = new List<string>();
        sensor.OnTagChanged += heard.Add;
        sensor.OnGroundToTube += () => heard.Add("tube");
        sensor.OnEnterCollision += _ => heard.Add("enter");
        sensor.OnExitCollision += isDisabled => heard.Add($"exit {isDisabled}");

        world.RunSeconds(1f);
        // Sorting leaves the order of callbacks within the landing open, but not their number: two
        // boxes are touched, yet one enter is allowed.
        Assert.Equal(["enter", "tube", "Untagged"], heard.Order(StringComparer.OrdinalIgnoreCase));
        heard.Clear();

        var tube = world.Find("BigTube/Right");
        // Right loses parent, layer and active state together, so nothing the sensor knew it by is
        // left. The contact must still be forgotten, and silently, since Left carries the ball.
        tube.Transform.SetParent(null);
        tube.Layer = 0;
        tube.Active = false;
        world.Run(3);
        Assert.False(sensor.IsTubeGrounded);
        Assert.Empty(heard);

        // The leftward speed brings the ball down on Left. Disabling the sensor there gives the
        // last exit, whose argument tells it from a real departure.
        world.Find<Rigidbody>("Ball").Velocity = new Vector3(-1f, 4f, 0f);
        world.RunSeconds(2f);
        sensor.Enabled = false;
        Assert.Equal(["exit False", "enter", "exit True"], heard);
    }

    [WorldTheory]
    [InlineData("tag")]
    [InlineData("tube")]
    [InlineData("enter")]
    public void AHandlerThatResetsTheSensorKeepsTheContactThatIsBeginning(string handler)
    {
        using var world = TestWorld.WithScene(BallOnASeam);
        var sensor = world.Find<CollisionEnter>("Ball");
        var heard = new List<string>();
        sensor.OnEnterCollision += _ => heard.Add("enter");
        sensor.OnExitCollision += isDisabled => heard.Add($"exit {isDisabled}");
        // Each case resets from inside a different callback, while the contact is still being
        // handled.
        switch (handler)
        {
            case "tag":
                sensor.OnTagChanged += _ => sensor.ResetCollisionCount();
                break;
            case "tube":
                sensor.OnGroundToTube += sensor.ResetCollisionCount;
                break;
            default:
                sensor.OnEnterCollision += _ => sensor.ResetCollisionCount();
                break;
        }

        // With the ball at x = 3, Right is the sole ground, so a contact lost through the reset
        // could not be hidden by a second one. The hop must still yield an exit before the next
        // enter.
        world.Find("Left").Active = false;
        sensor.Transform.Position += new Vector3(3f, 0f, 0f);
        world.RunSeconds(1f);
        Assert.True(sensor.IsTubeGrounded);
        world.Find<Rigidbody>("Ball").Velocity = new Vector3(0f, 4f, 0f);
        world.RunSeconds(2f);

        Assert.True(sensor.IsTubeGrounded);
        Assert.Equal(["enter", "exit False", "enter"], heard);
    }

    [WorldFact]
    public void MagnetsWaterAndPushesActOnTheRightBodies()
    {
        // Gravity is off in the template, so untouched bodies keep a speed of exactly zero. Far
        // and Unmarked lie 4 from the magnet on opposite sides and differ in the InteractableItem
        // marker; Near has the marker but lies just 1 away.
        using var world = TestWorld.WithScene("""
            Magnet: { components: [Magnet: { onlyAffectInteractableItems: true }] }
            Near: { template: test/ball, position: [0, 0, 1], components: [InteractableItem] }
            Far: { template: test/ball, position: [4, 0, 0], components: [InteractableItem] }
            Unmarked: { template: test/ball, position: [-4, 0, 0] }
            Pool: { position: [50, 0, 0], scale: 4, components: [SphereCollider, Water] }
            Crate: { template: test/ball, position: [50, 0, 0] }
            Rocket:
              template: test/ball
              position: [-50, 0, 0]
              rotation: [0, 90, 0]
              components:
                - AddForce: { _isLocal: true, _forceX: { Value: 0 }, _forceY: { Value: 0 }, _forceMultiplier: 2 }
            """, ("test/ball", "components: [Rigidbody: { UseGravity: false }, SphereCollider: { Radius: 0.25 }]"));
        var crate = world.Find<Rigidbody>("Crate");

        world.Find<AddForce>("Rocket").Add();
        world.Run(6);
        // The 90 degree turn about Y points local Z along world X. The X and Y forces are zeroed,
        // so the 20 comes from the Z force, left at its default and doubled.
        Assert.Equal(20f, world.Find<Rigidbody>("Rocket").Velocity.X, 0.01f);
        Assert.InRange(world.Find<Rigidbody>("Far").Velocity.X, -2.2f, -1.2f);
        Assert.Equal(Vector3.Zero, world.Find<Rigidbody>("Near").Velocity);
        Assert.Equal(Vector3.Zero, world.Find<Rigidbody>("Unmarked").Velocity);
        Assert.Equal(1f, crate.Drag);

        world.RunSeconds(2f);
        // Without gravity the rise is the water's work, and leaving the pool must take the drag
        // back to 0.
        Assert.True(crate.Position.Y > 1.4f);
        Assert.Equal(0f, crate.Drag);
    }

    [WorldFact]
    public void ARestoredObjectStaysWholeAndBreaksAgainWithInheritedSettings()
    {
        // The planks stand at i * 4 - 2, so at -2 and 2. FieldsMask names the fields an entry
        // supplies: Child inherits force and radius, but its own Mass of 2 wins over Parent's 9.
        using var world = TestWorld.WithScene("""
            Eye: { position: [0, 0, -30], components: [Camera] }
            Remover: { components: [OutOfViewRemover] }
            Stall:
              components:
                - FracturedExplosion:
                    Settings: test/blast/Child
                    ExplodeAutomatically: false
                    AutoRemoveAfterDisappearing: true
              children:
                Plank$(i):
                  repeat: 2
                  position: [$(i * 4 - 2), 0, 0]
                  components:
                    - Rigidbody: { IsKinematic: true }
                    - BoxCollider
                    - MeshRenderer: { Mesh: { Parts: [box: 1] } }
            """, ("test/blast", """
            assets:
              Parent:
                asset: ExplosionSettings
                Settings: [{ FieldsMask: [Explosion, Mass], ExplosionForce: 200, ExplosionRadius: 10, Mass: 9 }]
              Child:
                asset: ExplosionSettings
                _parent: test/blast/Parent
                Settings:
                  - { FieldsMask: Mass, Mass: 2 }
                  - { FieldsMask: [Delay, UseGravity], Delay: 1, UseGravity: true }
            """));
        var stall = world.Find<FracturedExplosion>("Stall");
        var plank = world.Find<Rigidbody>("Stall/Plank1");

        stall.Explode();
        world.RunSeconds(0.5f);
        Assert.Equal(2f, plank.Mass);
        // Plank1 started at 2, so this outward move needs the inherited force.
        Assert.True(plank.Transform.Position.X > 2.3f);

        Lifetime.DestroyNow(world.Find("Stall/Plank0"));
        stall.Restore();
        // The cleanup and two seconds, longer than the Delay of 1, give any removal left over from
        // the first explosion its chance. The restored plank must survive both, although its
        // neighbour was destroyed before the restore.
        OutOfViewRemover.Instance.Cleanup();
        world.RunSeconds(2f);
        Assert.True(plank.Exists() && plank.IsKinematic);
        Assert.Equal(new Vector3(2f, 0f, 0f), plank.Transform.Position);

        stall.Explode();
        world.RunSeconds(1.5f);
        Assert.True(plank.Exists());
        world.RunUntil(() => !plank.Exists());
        Assert.True(stall.Exists());
    }
}
