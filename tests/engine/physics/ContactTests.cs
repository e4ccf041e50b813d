/*
 * Checks what the physics world reports to colliders and callers: contact and trigger callbacks,
 * the waking of sleeping bodies, and the results of spatial queries. A test builds its scene with
 * Rig inside its own world, lets simulated time pass and compares the outcome. Callbacks are
 * gathered by Witness, a behaviour put on the entities under test, which notes events as short
 * texts such as "begin Thing". Take hands over that record and empties it, so an assertion covers
 * only what was heard since the previous Take, and moving one changes what the later ones must
 * expect.
 */
namespace Ostrevan.Tests.Simulated;

public sealed class ContactTests
{
    [WorldFact]
    public void AContactBeginsOnceOutlastsSleepAndEndsWithItsCollider()
    {
        using var world = Rig.World();
        // The quads are only 0.3 wide, so the box rests on many triangles at once and must still
        // report a single contact with the sheet.
        var floor = Rig.Sheet(8, 8, (x, z) => new Vector3(x - 4f, 0f, z - 4f) * 0.3f);
        var body = Rig.At(Vector3.Up * 5.5f, name: "Body").Add<Rigidbody>();
        // The collider sits on a child entity while the Rigidbody and the Witness are on the
        // parent. The floor therefore hears the name "Part", yet its collision must name the
        // parent as body and entity.
        var part = new Entity("Part", body.Transform).Add<BoxCollider>();
        var (ours, theirs) = (body.Entity.Add<Witness>(), floor.Entity.Add<Witness>());

        world.RunUntil(() => body.IsSleeping);
        Assert.Equal(["begin Thing"], ours.Take());
        Assert.Equal(["begin Part"], theirs.Take());
        Assert.Equal((part, floor), (ours.Last.Contact.OwnCollider, ours.Last.Collider));
        Assert.Equal((body, body.Entity), (theirs.Last.Body, theirs.Last.Entity));
        Rig.AssertNear(Vector3.Up, ours.Last.Contact.Normal, 0.01f);
        // The box falls 5 units, from a centre at 5.5 to one at 0.5, and so lands at about sqrt(2
        // * 9.81 * 5) = 9.9. The floor sees that velocity pointing down.
        Rig.AssertNear(Vector3.Down * 9.9f, theirs.Last.RelativeVelocity, 0.3f);
        Rig.AssertNear(Vector3.Up * 0.5f, body.Position, 0.1f);

        floor.Enabled = false;
        floor.Enabled = true;
        // Waiting for sleep alone could end at once, because the body was already asleep when the
        // floor was switched off and on. Take emptied the record before, so a count above zero
        // proves that new events came.
        world.RunUntil(() => ours.Heard.Count > 0 && body.IsSleeping);
        Assert.Equal(["end Thing", "begin Thing"], ours.Take());

        Lifetime.Destroy(floor.Entity);
        world.RunSeconds(1f);
        Assert.Equal(["end Thing"], ours.Take());
        // With the floor gone, a body that stayed asleep would still hang at 0.5. One second of
        // free fall takes it about 4.9 lower.
        Assert.True(body.Position.Y < -3f);
    }

    [WorldFact]
    public void TriggersHearOfBodiesOnTheirLayersAlsoAsleepOrKinematic()
    {
        using var world = Rig.World();
        Rig.Floor();
        Witness Trigger(string layer) =>
            Rig.At(default, layer).Add<SphereCollider>(s => (s.IsTrigger, s.Radius) = (true, 2f)).Entity.Add<Witness>();
        // The two triggers share place and size and differ only in layer, so what the crate's
        // layer may touch decides which of them hears it.
        var (zone, pickup) = (Trigger("Default"), Trigger("Pickup"));
        var crate = Rig.Crate(Vector3.Up * 0.5f);

        world.RunSeconds(2f);
        Assert.True(crate.IsSleeping);
        Assert.Equal(["enter Crate"], zone.Take());
        // Two seconds at 60 steps a second make 120 calls, so the stay callback must go on after
        // the crate has fallen asleep.
        Assert.Equal(120, zone.Stays);
        Assert.Empty(pickup.Take());

        // The crate sleeps through both changes: its new layer must bring it into the pickup
        // trigger, and the zone's move to x = 10 must end the other overlap, within one run of the
        // world.
        crate.Entity.Layer = Layers.IndexOf("Runner");
        zone.Transform.Position = Vector3.Right * 10f;
        world.Run();
        Assert.Equal(["enter Crate"], pickup.Take());
        Assert.Equal(["exit Crate"], zone.Take());

        crate.IsKinematic = true;
        // The zone switches itself and the crate off from inside its own enter callback, while
        // contacts are being reported. It must then hear no exit, whereas the pickup trigger,
        // which stays active, must.
        zone.Reaction = () => zone.Entity.Active = crate.Entity.Active = false;
        crate.Position = zone.Transform.Position;
        world.Run(3);
        Assert.Equal(["enter Crate"], zone.Take());
        Assert.Equal(["exit Crate"], pickup.Take());
    }

    [WorldFact]
    public void SceneryMovedByItsTransformHitsAndDropsSleepingBodies()
    {
        using var world = Rig.World();
        Rig.Floor();
        var pusher = Rig.Box(new Vector3(0f, 1f, -3f), new Vector3(2f, 2f, 2f), "Obstacle");
        var shelf = Rig.Box(new Vector3(10f, 3f, 0f), Vector3.One);
        var (pushed, dropped) = (Rig.Crate(Vector3.Up * 0.5f), Rig.Crate(new Vector3(10f, 4f, 0f)));
        world.RunUntil(() => pushed.IsSleeping && dropped.IsSleeping);

        shelf.Transform.Position += Vector3.Right * 20f;
        // In 2 seconds the pusher moves 6 units, so its centre goes from z = -3 to 3 and its front
        // face to 4. A crate pushed ahead of it then has its centre near 4.5. The pusher has no
        // Rigidbody and is moved by its Transform alone.
        Rig.EachStep(() => pusher.Transform.Position += Vector3.Forward * (3f * Clock.Delta));
        world.RunSeconds(2f);

        Assert.InRange(pushed.Position.Z, 4f, 6f);
        Assert.Equal(0.5f, dropped.Position.Y, 0.05f);
    }

    [WorldFact]
    public void QueriesSeeMovedTransformsAndComeNearestFirst()
    {
        using var world = Rig.World();
        // Downward from the origin lie the zone's top at 0.5, the ball at 3.5, the sheet at 6 and
        // this box's top at 8. The distances expected below follow from these.
        var far = Rig.Box(Vector3.Down * 9f, Vector3.One * 2f);
        var sheet = Rig.Sheet(2, 2, (x, z) => new Vector3(x - 1f, -6f, z - 1f));
        var near = Rig.Ball(Vector3.Right * 50f).Entity.Require<Collider>();
        var zone = Rig.Box(Vector3.Down, Vector3.One, "Zone");
        zone.IsTrigger = true;
        // No step runs between this move and the queries, so they must pick up the changed
        // Transform themselves.
        near.Transform.Position = Vector3.Down * 4f;
        var (down, hits, found) = (new Ray(default, Vector3.Down), new RayHit[3], new Collider[4]);
        (Collider, float)[] Taken(int count) =>
            [.. hits[..count].Select(h => (h.Collider, MathF.Round(h.Distance, 2)))];

        // Four colliders lie on the ray but the buffer holds three, so the farthest has to be the
        // one left out.
        Assert.Equal(
            [(zone, 0.5f), (near, 3.5f), (sheet, 6f)], Taken(Physics.RaycastAll(down, hits, 99f, LayerMask.All)));
        Assert.Equal(
            [(sheet, 6f), (far, 8f)], Taken(Physics.RaycastAll(down, hits, float.PositiveInfinity, Rig.Ground)));
        Assert.False(Physics.Raycast(down, out _, 3f, LayerMask.All, hitTriggers: false));
        // The ray starts inside the far box and meets the sheet from below. Neither the box around
        // the origin nor the back of a triangle may count as a hit.
        Assert.False(Physics.Raycast(new Ray(Vector3.Down * 9f, Vector3.Up), out _, 99f, Rig.Ground));
        var aside = new Ray(Vector3.Right * 3f, Vector3.Down);
        (Ray, float, LayerMask, bool, bool)[] checks =
        [
            (down, 99f, LayerMask.All, true, true), (down, 3f, LayerMask.All, false, false),
            (down, 0.4f, LayerMask.All, true, false), (down, 5.9f, Rig.Ground, true, false),
            (down, 6.1f, Rig.Ground, true, true), (aside, 99f, Rig.Ground, true, false),
        ];
        foreach (var (ray, distance, layers, triggers, hit) in checks)
        {
            Assert.Equal(hit, Physics.Raycast(ray, out _, distance, layers, triggers));
            Assert.Equal(hit, Physics.CheckRay(ray, distance, layers, triggers));
        }

        // The capsule reaches from 0.5 down to -1.5 and so overlaps the zone at the start, which
        // gives distance 0. The ball's top at -3.5 is 2 away and the sheet at -6 is 4.5 away; the
        // far box would need 6.5, beyond the limit of 5.
        Assert.Equal(
            [(zone, 0f), (near, 2f), (sheet, 4.5f)],
            Taken(Physics.CapsuleCastAll(default, Vector3.Down, 0.5f, Vector3.Down, hits, 5f, LayerMask.All)));
        // Seen from y = -7, the sheet and the top of the box are both 1 away, just inside the
        // radius of 1.1.
        Assert.Equal([far, sheet], found[..Physics.OverlapSphere(Vector3.Down * 7f, 1.1f, found, LayerMask.All)]);
        Rig.AssertNear(new Vector3(1f, -8f, 0.5f), far.ClosestPoint(new Vector3(5f, 0f, 0.5f)), 0.001f);
        Rig.AssertNear(new Vector3(1f, -6f, 0.5f), sheet.ClosestPoint(new Vector3(5f, 0f, 0.5f)), 0.001f);

        // A changed layer must count for the next query too, again without a step in between.
        near.Entity.Layer = Layers.IndexOf("Ground");
        Assert.Equal(
            [(near, 3.5f), (sheet, 6f), (far, 8f)], Taken(Physics.RaycastAll(down, hits, 99f, Rig.Ground)));
        Assert.Equal([(zone, 0.5f)], Taken(Physics.RaycastAll(down, hits, 99f, ~Rig.Ground)));
    }

    /// <summary>
    /// Records callbacks in the order they arrive. Stays are only counted, since they come step
    /// after step and would flood the list.
    /// </summary>
    private sealed class Witness : Behaviour, ICollisionBegin, ICollisionEnd, ITriggerEnter, ITriggerStay, ITriggerExit
    {
        public List<string> Heard { get; } = [];
        public Collision Last { get; private set; }
        public int Stays { get; private set; }
        /// <summary>
        /// Runs after the event has been recorded, so a reaction that switches the entity off does
        /// not lose the event that caused it.
        /// </summary>
        public Action? Reaction { get; set; }

        public string[] Take()
        {
            string[] heard = [.. Heard];
            Heard.Clear();
            return heard;
        }

        /// <summary>
        /// Last is set before Hear runs, so a Reaction sees the current collision. An ending
        /// contact leaves Last unchanged.
        /// </summary>
        public void WhenCollisionBegins(in Collision collision) => Hear("begin", (Last = collision).Collider);

        public void WhenCollisionEnds(in Collision collision) => Hear("end", collision.Collider);

        public void WhenTriggerEntered(Collider other) => Hear("enter", other);

        public void WhileInTrigger(Collider other) => Stays++;

        public void WhenTriggerExited(Collider other) => Hear("exit", other);

        private void Hear(string what, Collider other)
        {
            Heard.Add($"{what} {other.Name}");
            Reaction?.Invoke();
        }
    }
}
