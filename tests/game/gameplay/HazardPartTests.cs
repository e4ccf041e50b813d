/*
 * Exercises single hazard components in small scenes written as text, either on a street with a
 * running crowd or, through Started, in a world that loads just the given entities. Where events
 * matter, the scene wires them to a Recorder, whose notes come back as one string, so their number
 * and order are checked together. Several tests switch off a collider or call Die directly, to
 * control when a contact ends or a death comes.
 */
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Gameplay;

/// <summary>The components that hazards are made of, in the cases that the kit does not reach.</summary>
public sealed class HazardPartTests
{
    /// <summary>
    /// With three runners and no disabling, each one is noted on the way in and again on the way
    /// out. Disabling on entry leaves the first note alone.
    /// </summary>
    [WorldTheory]
    [InlineData("_disableOnEnter: true", "in")]
    [InlineData("_disableOnEnter: false", "in in in out out out")]
    [InlineData("_disableOnEnter: false, _disableOnExit: true, _enterBehaviour: 1, _exitBehaviour: 1", "in out")]
    public void AnAreaReportsRunnersWhoDieInsideAsLeavingAndARestartRearmsIt(string settings, string notes)
    {
        // The trap at Z 45 lies inside the area, which is 30 deep around Z 40, so the runners die
        // before they could walk out and an "out" has to come from the death.
        using var street = new TestStreet($$"""
            Area:
              template: hazards/parts/area
              box: [30, 4, 30]
              position: [0, 0, 40]
              components: [Recorder, ActionArea: { _enter: .Note(in), _exit: .Note(out), {{settings}} }]
            Trap: { template: hazards/parts/area, box: [30, 4, 1], position: [0, 0, 45], components: [DeadZone] }
            """, runners: 3);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // The full crowd is awaited first, because after a restart the old count of 0 could
            // satisfy the next wait before the new runners have arrived.
            street.World.RunUntil(() => TestStreet.Crowd.Runners.Count == 3);
            street.World.RunUntil(() => TestStreet.Crowd.Runners.Count == 0);
            Assert.Equal(notes, street.World.Find<Recorder>("Area").Take());
            Levels.RestartLevelAfterGameOver();
        }
    }

    /// <summary>
    /// The death comes half a second after contact is cut: a watch of 0.25 seconds is over by then,
    /// one of 1.5 seconds is not. The hit itself is noted either way.
    /// </summary>
    [WorldTheory]
    [InlineData(0.25f, "hit")]
    [InlineData(1.5f, "hit died")]
    public void AHarmlessObjectTakesTheCreditForADeathWithinItsOwnWatchTime(float seconds, string notes)
    {
        using var street = new TestStreet($$"""
            Bin:
              template: hazards/parts/geo
              group: Bins
              layer: Prop
              position: [0, 0, 30]
              components: [Recorder, GeoObject: { _runnerDieEnabled: false }]
              children:
                Lod/Hull:
                  components:
                    - GeoObjectCollider:
                        _kill: { IsActive: true, Performed: Recorder.Note(hit) }
                        _death:
                          { IsActive: true, _secondsToKeepEyeOnRunner: {{seconds}}, Performed: Recorder.Note(died) }
            """, runners: 1);
        var (runner, bin) = (TestStreet.Crowd.Runners[0], street.World.Find<GeoObjectBody>("Bin"));
        // Being retained under the bin's id is the sign that the touch has registered, and the
        // state check after it shows that the touch did not kill.
        street.World.RunUntil(() => runner.IsObjectRetained(bin.InstanceId));
        Assert.Equal(RunnerState.Running, runner.State);

        // Without its collider the bin cannot be touched again, so no new contact can renew the
        // watch during the half second.
        bin.Entity.GetInChildren<Collider>()!.Enabled = false;
        street.World.RunSeconds(0.5f);
        runner.Die();
        street.World.Run(3);
        Assert.Equal(notes, bin.Entity.Require<Recorder>().Take());
    }

    [WorldTheory]
    [InlineData(0.25f, "")]
    [InlineData(1.5f, "died")]
    public void ADeadlyColliderTakesTheCreditForADeathWithinItsWatchTimeAndThenIdles(float seconds, string notes)
    {
        using var street = new TestStreet($$"""
            Wall:
              layer: Prop
              position: [0, 0, 30]
              components:
                - Recorder
                - Rigidbody: { IsKinematic: true }
                - BoxCollider: { Size: [30, 4, 1], Center: [0, 2, 0] }
                - DeadlyCollider: { _secondsToKeepEyeOnRunner: {{seconds}}, _runnerKilledByMe: .Note(died) }
            """, runners: 1);
        var (runner, wall) = (TestStreet.Crowd.Runners[0], street.World.Find<DeadlyCollider>("Wall"));
        // An index of 0 or more shows that the collider has begun to update, which it does once it
        // has a runner to watch.
        street.World.RunUntil(() => wall.UpdateIndex >= 0);

        wall.Entity.Require<BoxCollider>().Enabled = false;
        street.World.RunSeconds(0.5f);
        runner.Die();
        street.World.Run(3);
        // The index has to be back at -1 in both cases. With 0.25 seconds the watch has lapsed;
        // with 1.5 it still had time left, so the death itself must end it.
        Assert.Equal((notes, -1), (wall.Entity.Require<Recorder>().Take(), wall.UpdateIndex));
    }

    [WorldTheory]
    [InlineData("Bomb", 1)]
    [InlineData("Charge", 0)]
    public void OnlyABombKillsARunnerThatIsDeadAlready(string blast, int deathsAfter)
    {
        // Both blasts wait at Z -200, far behind the crowd, and only the one under test is moved
        // to the runner.
        using var street = new TestStreet("""
            Bomb: { position: [0, 0, -200], components: [BombObstacle: { _explosionForce: 1, _layerMask: all }] }
            Charge: { position: [0, 0, -200], components: [Explode: { _explosionForce: 1, _layerMask: all }] }
            """, runners: 1);
        var runner = TestStreet.Crowd.Runners[0];
        int deaths = 0;
        runner.LosedBalance.AddListener(() => deaths++);
        runner.Die();
        // Die may already have raised the event, so the blast is judged by how many deaths it adds
        // to this count.
        int deathsBefore = deaths;

        // A body that is still about when the blast comes, before it is cleared away.
        runner.Capsule.Enabled = true;
        var at = street.World.Find(blast).Transform;
        at.Position = runner.Target.Position;
        if (at.Entity.Get<BombObstacle>() is { } bomb)
            bomb.Execute();
        else
            at.Entity.Require<Explode>().ExplodeMe();
        Assert.Equal(deathsBefore + deathsAfter, deaths);
    }

    [WorldFact]
    public void CityObjectsShareABagOfModelsAndOneWithoutABodyOnlyComplains()
    {
        // The repeat yields Car0 to Car2. Broken is there for its error, which must be the only
        // one that loading leaves behind.
        using var world = Started("""
            Car$(i): { repeat: 3, template: hazards/parts/geo }
            Broken: { template: hazards/parts/geo, group: Bins, components: [GeoObject: { _geoObjectBody: null }] }
            Painter: { components: [GeoObjectOut: { _target: Car2 }] }
            """);
        Assert.Contains("GeoObjectBody is not set in", Assert.Single(world.TakeErrors()));
        var cars = Enumerable.Range(0, 3).Select(i => world.Find<GeoObject>($"Car{i}")).ToArray();
        Assert.Equal(3, cars.Select(car => ((MeshRenderer)car.Renderers[0]).Mesh).Distinct().Count());

        // The car is found by its model number, as the test does not rely on which car draws which
        // model. Stepping on from model 3 has to lead back to 1.
        var last = cars.Single(car => car.ModelNumber == 3);
        last.SetGenerationModeByIndex();
        last.Next();
        Assert.Equal(1, last.ModelNumber);
        // Single also proves that changing the model left no second shadow behind, and the shadow
        // must have moved on to the new model's mesh.
        var shadow = Assert.Single(last.Entity.GetAllInChildren<MeshRenderer>(), each => each.Name == "shadow_1");
        Assert.Equal(ShadowCasting.ShadowsOnly, shadow.Shadows);
        Assert.Same(((MeshRenderer)last.Renderers[0]).Mesh, shadow.Mesh);

        var block = new PropertyBlock();
        last.SetColor0(Color.Black);
        last.Renderers[0].GetOverrides(block, 0);
        Assert.True(block.Has(ShaderProperty.Color));
        // The same block is read again after the reset, so it comes out empty only if GetOverrides
        // replaces what the block held before.
        last.ResetMaterialsToShared();
        last.Renderers[0].GetOverrides(block, 0);
        Assert.True(block.IsEmpty);

        // The wiring node paints the whole object, only while it is enabled.
        var (painter, painted) = (world.Find<Ostrevan.Wiring.GeoObjectOut>("Painter"), cars[2].Renderers[0]);
        painter.ColorInput = Color.Red;
        painter.VCIntensityInput = 0.5f;
        // The index -1 reads the overrides of the renderer as a whole, whereas the colour set
        // through SetColor0 was read from material slot 0.
        painted.GetOverrides(block, -1);
        Assert.Equal(
            (Color.Red, 0.5f),
            (block.GetColor(ShaderProperty.Color), block.GetFloat(ShaderProperty.VertexColorIntensity)));
        painter.Enabled = false;
        // A reset from a disabled node must leave the paint in place; the same call clears it once
        // the node is enabled again.
        painter.ResetToShared();
        painted.GetOverrides(block, -1);
        Assert.False(block.IsEmpty);
        painter.Enabled = true;
        painter.ResetToShared();
        painted.GetOverrides(block, -1);
        Assert.True(block.IsEmpty);
    }

    [WorldFact]
    public void RegeneratingACityObjectReusesItsArraysAndShadows()
    {
        using var world = Started("Car: { template: hazards/parts/geo, model: 2 }");
        var car = world.Find<GeoObject>("Car");
        // Copies are taken because Generate may refill the car's own collections, and comparing
        // those with themselves would show nothing.
        var (renderers, panels) = (car.Renderers.ToArray(), car.ColliderPanels.ToArray());
        var shadow = car.Entity.GetAllInChildren<MeshRenderer>().Single(each => each.Name == "shadow_1");

        // Forcing the model the car already has should change nothing visible, so the bytes
        // measured are the cost of the regeneration itself.
        long bytes = TestWorld.Allocation(() => car.Generate(forceByIndex: true));
        Assert.Equal(renderers, car.Renderers.ToArray());
        Assert.Equal(panels, car.ColliderPanels);
        Assert.Same(shadow, car.Entity.GetAllInChildren<MeshRenderer>().Single(each => each.Name == "shadow_1"));

        // What is left is the copy of the levels that the LOD group hands out, and the model's reload.
        Assert.InRange(bytes, 0, 400);
    }

    /// <summary>
    /// The places read as one second's drive after Clear. At speed 10, cars from 0, 30 and 60 reach
    /// 10, 40 and 70; at -10 the one from 0 comes round the 100 long path to 90. Without looping, a
    /// car from 96 is held at the end, 100.
    /// </summary>
    [WorldTheory]
    [InlineData("_interval: 30", 10, "10 40 70")]
    [InlineData("_interval: 30", -10, "20 50 90")]
    [InlineData("_interval: 48, _looped: false", 10, "10 58 100")]
    [InlineData("_interval: 20, _limitGeneration: true", 35, "30 60")]
    [InlineData("_interval: 0", 10, "10")]
    public void TrafficDrivesItsStretchAndReplacesLostVehiclesWhereTheyStood(string settings, int speed, string places)
    {
        using var world = Started($$"""
            Road:
              components:
                - SmoothPath: { _waypoints: [[0, 0, 0], [0, 0, 100]] }
                - Traffic:
                    { _path: ., {{settings}},
                      _tracks: { _speed: {{speed}}, _agentTemplates: templates/hazards/vehicles/car } }
            """);
        var traffic = world.Find<Traffic>("Road");
        // The list is fetched anew on each call, since cars are destroyed and replaced, and it
        // includes inactive ones so that none goes uncounted.
        Rigidbody[] Cars() => traffic.Entity.GetAllInChildren<Rigidbody>(includeInactive: true);
        world.RunSeconds(1f);

        // One car is destroyed behind the traffic's back, so Clear has to cope with an entry whose
        // vehicle is gone.
        Lifetime.DestroyNow(Cars()[0].Entity);
        traffic.Clear();
        world.RunSeconds(1f);

        // The cars are sorted by Z because their order as children does not matter. Their number
        // must match exactly, their places within 1.5.
        Assert.Equal(
            places.Split(' ').Select(float.Parse), Cars().Select(car => car.Position.Z).Order(),
            (expected, actual) => MathF.Abs(expected - actual) < 1.5f);
    }

    [WorldTheory]
    [InlineData("[6, 2, 12]")]
    [InlineData("[0, 0, 0]")]
    public void AShotArrivesAtItsTargetEvenWhenThatIsTheMuzzle(string target)
    {
        using var world = Started($$"""
            Mark: { position: {{target}} }
            Ball:
              components:
                - SphereCollider
                - Rigidbody
                - TrajectoryShooter: { _target: Mark, _shotCount: 1, _shotSpeed: 10, _shootRadius: 20, _lookAt: true }
            """);
        var (ball, mark) = (world.Find("Ball").Transform, world.Find("Mark").Transform);

        // The far target is about 13.6 away, inside the radius of 20, and at speed 10 the ball
        // needs roughly 1.4 of the 1.5 seconds allowed.
        world.RunUntil(() => Vector3.Distance(ball.Position, mark.Position) < 0.4f, 1.5f);
    }

    [WorldFact]
    public void AnExplosionPushesABodyWithoutAParentAndOnlyItsHardLandingIsReported()
    {
        using var world = Started($$"""
            {{TestStreet.Block("Ground", "[0, -1, 0]", "[99, 2, 99]", "Ground")}}
            Charge: { components: [Explode: { _explosionForce: 10, _layerMask: all }] }
            Box:
              position: [0.1, 0.6, 0]
              components: [BoxCollider, Rigidbody, Recorder,
                HardCollisionDetector: { _threshold: 6, _event: .Note(hard) }]
            """);
        // The box starts slightly above the ground and gets a second to settle. That soft landing
        // must stay under the threshold of 6, since a single note is expected in the end.
        world.RunSeconds(1f);
        world.Find<Explode>("Charge").ExplodeMe();
        world.RunSeconds(3f);

        Assert.Equal("hard", world.Find<Recorder>("Box").Take());
    }

    private static TestWorld Started(string entities)
    {
        // Each line end gains two spaces, which nests the given entities under the scene key
        // whatever line endings the source text has. The application must be ready before the
        // scene is loaded.
        var world = new TestWorld(
            Boot.Application, null, ("test/scene", "scene:\n  " + entities.ReplaceLineEndings("\n  ")));
        world.RunUntil(() => App.IsInstanceReady);
        world.Load("test/scene");
        return world;
    }
}
