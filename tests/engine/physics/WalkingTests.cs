/*
 * Drives Walker capsules over different grounds and into obstacles, and checks that they keep
 * speed, line and footing. A test sets Velocity and the walker moves itself in its physics step,
 * or leaves Velocity at zero and moves the body from a step of its own. Walker.Missteps is the
 * main measure: it grows when the last ground contact ends or when no ground lies within 50 units
 * below the feet. Because it stays 0 for a walker that hovers close above the ground, some tests
 * check Footholds or the position as well.
 */
namespace Ostrevan.Tests.Simulated;

public sealed class WalkingTests
{
    /// <summary>
    /// The start at 3000 repeats the hills far from the origin, where neighbouring float values are
    /// about 0.00024 apart.
    /// </summary>
    [WorldTheory]
    [InlineData("boxes", 0f)]
    [InlineData("triangles", 0f)]
    [InlineData("hills", 0f)]
    [InlineData("hills", 3000f)]
    [InlineData("kerbs", 0f)]
    public void ARunnerKeepsItsFootingAndItsLine(string ground, float start)
    {
        using var world = Rig.World();
        // Rows are 10 apart, so this rise of about 5.77 gives slopes of 30 degrees.
        float rise = 10f * MathF.Tan(30f * Scalar.DegreesToRadians);
        // Twelve heights, because a sheet of 11 rows asks for corners 0 to 11.
        float[] heights = ground == "hills" ? [0f, 0f, rise, rise, 0f, -rise, 0f, rise, 0f, 0f, 0f, 0f] : new float[12];
        for (int i = 0; ground is "boxes" or "kerbs" && i < 30; i++)
            Rig.Box(new Vector3(2f, ground == "kerbs" ? i % 2 * 0.2f - 1f : -1f, i * 4f), new Vector3(4f, 2f, 4f));
        if (ground is "triangles" or "hills")
            Rig.Sheet(2, 11, (x, z) => new Vector3(x * 9f - 9f, heights[z], start + z * 10f - 1f));

        // The line runs along a seam of the triangles, and just inside the side of the boxes.
        float x = ground is "boxes" or "kerbs" ? 0.1f : 0f;
        var walker = Rig.Walker(new Vector3(x, 0f, start));
        // Lets the walker touch the ground before it starts to run.
        world.Run(2);
        walker.Velocity = Rig.RunningSpeed;
        world.RunSeconds(5f);

        Assert.Equal((0, true), (walker.Missteps, walker.Footholds > 0));
        Assert.Equal(x, walker.Transform.Position.X, 0.05f);
        // Five seconds at 20 make 100 units. On the hills the walker keeps its speed along the
        // slope: six slopes of 10 / cos 30 = 11.55 cost about 1.55 each, which leaves roughly
        // 90.7.
        Assert.InRange(walker.Transform.Position.Z - start, ground == "hills" ? 89f : 97f, 100.5f);
    }

    [WorldTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMovingPlatformCarriesWhoStandsAndHoldsWhoRuns(bool movesFirst)
    {
        using var world = Rig.World();
        var platform =
            Rig.Box(Vector3.Down, new Vector3(30f, 2f, 300f)).Entity.Add<Rigidbody>(b => b.IsKinematic = true);
        // At time 0 this gives y = -1, where the platform was built, so it starts without a jump.
        // It then swings between -1 and 3 while drifting sideways at 2 a second.
        void Move() => platform.MovePosition(new Vector3(Clock.Time * 2f, -MathF.Cos(Clock.Time * 2f) * 2f + 1f, 0f));
        // The platform's step is registered before or after the walkers are made, so that the
        // result does not hang on who moves first.
        if (movesFirst)
            Rig.EachStep(Move);
        var (runner, stander) = (Rig.Walker(default), Rig.Walker(Vector3.Left * 3f));
        if (!movesFirst)
            Rig.EachStep(Move);

        runner.Velocity = Rig.RunningSpeed;
        world.RunSeconds(5f);

        Assert.Equal((0, 0), (runner.Missteps, stander.Missteps));
        Assert.InRange(runner.Transform.Position.Z, 98f, 101f);
        // The stander must still be 3 to the left of the platform's centre and on its top, 1 above
        // the centre, after a drift of 10 units.
        Rig.AssertNear(platform.Position + new Vector3(-3f, 1f, 0f), stander.Transform.Position, 0.2f);
    }

    [WorldFact]
    public void ARunnerWeavesUpTheWallsOfATube()
    {
        using var world = Rig.World();
        // Sixteen columns of 22.5 degrees close the ring into a tube of radius 6 around the z
        // axis. Starting each corner from down turns the faces inward.
        Rig.Sheet(16, 12, (x, z) =>
            Quaternion.Euler(0f, 0f, x * 22.5f) * Vector3.Down * 6f + Vector3.Forward * (z * 10f - 5f));
        var walker = Rig.Walker(Vector3.Down * 5.9f);
        world.RunSeconds(0.5f);

        float highest = float.MinValue;
        Rig.EachStep(() =>
        {
            var position = walker.Transform.Position;
            // Up points from the walker to the tube's axis, so it changes as the walker climbs.
            var up = -(position with { Z = 0f }).Normalized;
            // Half a second has passed before this step is registered, hence the offset. The swing
            // reaches 10 / 1.3 = 7.7 units along the wall, some 73 degrees from the bottom, which
            // in theory lifts the feet to about -1.7.
            var side = Vector3.Cross(up, Vector3.Forward) * (10f * MathF.Cos((Clock.Time - 0.5f) * 1.3f));
            var target = position + (Rig.RunningSpeed + side) * Clock.Delta;
            if (Physics.Raycast(new Ray(target, -up), out var hit, 1.8f, Rig.Ground))
                target = Vector3.MoveTowards(target, hit.Point, 2f * Clock.Delta);
            walker.Transform.Rotation = Quaternion.Look(Vector3.Forward, up);
            walker.Body.MovePosition(target);
            highest = MathF.Max(highest, position.Y);
        });
        world.RunSeconds(5f);

        Assert.Equal(0, walker.Missteps);
        Assert.InRange(walker.Transform.Position.Z, 98f, 101f);
        Assert.True(highest > -3.5f, $"It got only up to {highest}.");
    }

    [WorldFact]
    public void ThinWallsAndHeavyThingsStopARunnerAndLightOnesFly()
    {
        using var world = Rig.World();
        Rig.Floor();
        Rig.Box(new Vector3(0f, 2f, 10f), new Vector3(4f, 4f, 0.02f), "Obstacle");
        // The second coordinate goes up instead of along z, so the sheet's front faces -z, toward
        // the runner.
        Rig.Sheet(1, 1, (x, y) => new Vector3(8f + x * 4f, y * 4f, 10f)).Entity.Layer = Layers.IndexOf("Obstacle");
        Rig.Box(new Vector3(20f, 1f, 11f), new Vector3(4f, 2f, 2f), "Prop").Entity.Add<Rigidbody>(b => b.Mass = 500f);
        Rig.Box(new Vector3(40f, 2f, 10f), new Vector3(8f, 4f, 0.02f), "Obstacle")
            .Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var crate = Rig.Crate(new Vector3(30f, 0.5f, 10f), mass: 5f);
        var walkers = Enumerable.Range(0, 5).Select(i => Rig.Walker(Vector3.Right * (i * 10f))).ToArray();
        foreach (var walker in walkers)
            walker.Velocity = Rig.RunningSpeed;
        // At 120 a second this runner covers 2 units in a step, a hundred times the wall's
        // thickness, so checking only the end positions would miss the wall.
        walkers[0].Velocity *= 6f;

        world.RunSeconds(0.6f);
        // Checked soon after the hit: the runner's front meets the crate once its centre is at 10
        // - 0.5 - 0.4 = 9.1, after about 0.46 seconds.
        Assert.True(crate.Velocity.Length() > 12f, $"The crate goes at {crate.Velocity}.");
        world.RunSeconds(1f);

        // The obstacles' faces are at about z = 10, and the capsule's radius of 0.4 stops the
        // centre at 9.6.
        Assert.All(walkers[..3], walker => Assert.Equal(9.6f, walker.Transform.Position.Z, 0.1f));
        // One runner knocks the light crate away, and the other slides along the wall turned by 45
        // degrees and gets past its end. Unhindered they would be at 32.
        Assert.All(walkers[3..], walker => Assert.InRange(walker.Transform.Position.Z, 25f, 33f));
        Assert.All(walkers, walker => Assert.Equal(0, walker.Missteps));
    }

    [WorldFact]
    public void AJumpLeavesTheGroundOnceAndAFastLandingDoesNotSinkIn()
    {
        using var world = Rig.World();
        Rig.Sheet(2, 20, (x, z) => new Vector3(x * 9f - 9f, 0f, z * 10f - 1f));
        var walker = Rig.Walker(default);
        walker.Velocity = Rig.RunningSpeed;
        world.Run(5);
        // In the air a walker adds six times gravity to the normal pull, about 68.7 in all. The
        // jump thus peaks near 26 units, within the 50 of the downward ray, and lasts about 1.75
        // seconds. Only the ended contact may count as a misstep.
        walker.Body.AddRelativeForce(Vector3.Up * 60f, ForceMode.VelocityChange);

        float lowest = 0f;
        Rig.EachStep(() => lowest = MathF.Min(lowest, walker.Transform.Position.Y));
        world.RunSeconds(3f);

        Assert.Equal((1, 1), (walker.Missteps, walker.Footholds));
        Assert.InRange(lowest, -0.02f, 0f);
        // Running goes through MovePosition, so no velocity may be left over from the landing.
        Rig.AssertNear(default, walker.Body.Velocity, 0.05f);
    }

    [WorldFact]
    public void ALandingOnASlopeDoesNotSkidAndAJumpAlongAWallIsNotHeldBack()
    {
        using var world = Rig.World();
        Rig.Box(default, new Vector3(10f, 1f, 10f)).Transform.EulerAngles = new Vector3(40f, 0f, 0f);
        Rig.Box(new Vector3(50f, -1f, 0f), new Vector3(40f, 2f, 200f));
        // The wall's face is at 40.5 and the scraper's side at 40.4, so its sideways speed presses
        // it against the wall during the jump.
        Rig.Box(new Vector3(41f, 0f, 0f), new Vector3(1f, 40f, 200f), "Obstacle");
        var (lander, scraper, free) =
            (Rig.Walker(Vector3.Up * 9f), Rig.Walker(Vector3.Right * 40f), Rig.Walker(Vector3.Right * 50f));
        scraper.Velocity = free.Velocity = Rig.RunningSpeed + Vector3.Right * 5f;
        world.Run(5);
        scraper.Body.Velocity = new Vector3(10f, 25f, 0f);
        free.Body.Velocity = Vector3.Up * 25f;

        world.RunSeconds(0.35f);
        // Near the top of the jump both must be equally high: pushing against the wall must cost
        // no height.
        Assert.Equal(free.Transform.Position.Y, scraper.Transform.Position.Y, 0.01f);
        world.RunSeconds(1f);
        // On a slope of 40 degrees, skidding would show as a change in z.
        Assert.Equal(0f, lander.Transform.Position.Z, 0.3f);
    }

    [WorldFact]
    public void ARunnerThatLandsOnAnotherSlipsDownBesideIt()
    {
        // In the game's own layer matrix, runners pass through one another.
        using var world = Rig.World(("engine/physics", "asset: PhysicsSettings"));
        Rig.Floor();
        var below = Rig.Walker(default);
        world.RunUntil(() => below.Body.IsSleeping);
        var above = Rig.Walker(Vector3.Up * 4f);

        world.RunUntil(() => above.Body.IsSleeping && below.Body.IsSleeping);

        // Only contacts with the ground layer count as footholds, so 1 proves that the upper
        // walker stands on the floor and not on the other.
        Assert.Equal((1, 0), (above.Footholds, below.Missteps));
        // Two radii of 0.4 put touching walkers 0.8 apart.
        Assert.InRange(Vector3.Distance(above.Transform.Position, below.Transform.Position), 0.75f, 0.9f);
    }

    [WorldFact]
    public void ARollingCrowdThatPilesIntoACornerStaysInsideAndOnItsFeet()
    {
        using var world = Rig.World();
        Rig.Sheet(2, 4, (x, z) => new Vector3(x * 20f - 20f, 0f, z * 20f - 20f));
        foreach (float side in new[] { -1f, 1f })
        {
            var wall = Rig.Box(new Vector3(side * 7f, 2f, 20f), new Vector3(0.02f, 4f, 30f), "Obstacle");
            // Turned inward by 30 degrees, the walls close at about z = 20 + 7 / tan 30 = 32,
            // which bounds the positions checked below.
            wall.Transform.EulerAngles = new Vector3(0f, side * -30f, 0f);
        }

        var crowd = Crowd();
        foreach (var walker in crowd)
            walker.Velocity = Rig.RunningSpeed;
        Rig.EachStep(() =>
        {
            // Every 20 steps the capsules switch between standing and rolling. At 0.8, twice the
            // radius, they are spheres; the centre moves along with the height so that the feet
            // stay in place.
            float height = Clock.PhysicsSteps / 20 % 2 == 0 ? 1.8f : 0.8f;
            foreach (var capsule in crowd.Select(walker => walker.Entity.Require<CapsuleCollider>()))
                (capsule.Height, capsule.Center) = (height, Vector3.Up * (height / 2f));
        });
        world.RunSeconds(4f);

        Assert.All(crowd, walker => Assert.InRange(walker.Transform.Position.Z, 20f, 32f));
        Assert.All(crowd, walker => Rig.AssertNear(default, walker.Body.Velocity, 0.1f));
        Assert.All(crowd, walker => Assert.Equal(0, walker.Missteps));
    }

    [WorldFact]
    public void APackedCrowdKeepsMovingWithoutAllocating()
    {
        // Walkers that collide, unlike runners in the game's own layer matrix.
        using var world = Rig.World(("engine/physics", "asset: PhysicsSettings"));
        Rig.Sheet(4, 200, (x, z) => new Vector3(x * 6f - 12f, 0f, z * 4f - 10f));
        for (int i = 0; i < 4000; i++)
            Rig.Box(new Vector3(i % 2 * 28f - 14f, 2f, i * 0.2f), Vector3.One, "Obstacle");
        // Taken after the walls are built; the walkers run between rows at x = -14 and 14.
        var crowd = Crowd();
        var center = Vector3.Zero;
        Rig.EachStep(() =>
        {
            // The centre must be complete before a velocity is set, so this takes two loops. The
            // pull grows with the distance to the centre and packs the crowd together.
            center = default;
            foreach (var walker in crowd)
                center += walker.Transform.Position / crowd.Length;
            foreach (var walker in crowd)
                walker.Velocity = Rig.RunningSpeed + (center - walker.Transform.Position) with { Y = 0f } * 0.15f;
        });

        // A warm-up, so that growth of buffers in the first steps is not counted.
        world.RunSeconds(10f);

        // The solver's pair tables still grow now and then, when the crowd meets more pairs at once than ever before,
        // and when depends on the process's hashing and the machine's rounding. That is no steady cost; garbage in step
        // after step is.
        var (steps, allocating, allocated) = (0, 0, GC.GetAllocatedBytesForCurrentThread());
        Rig.EachStep(() =>
        {
            // Counts bytes allocated on this thread only. The first step also picks up what
            // registering this very step allocated, which the allowance of one in ten covers.
            long now = GC.GetAllocatedBytesForCurrentThread();
            (steps, allocating, allocated) = (steps + 1, allocating + (now > allocated ? 1 : 0), now);
        });
        world.RunSeconds(5f);

        // The crowd starts with its centre at z = 3.6, and 15 seconds at 20 bring it to about
        // 303.6.
        Assert.InRange(center.Z, 295f, 310f);
        Assert.All(crowd, walker => Assert.Equal(0, walker.Missteps));
        Assert.All(crowd, a => Assert.DoesNotContain(
            crowd, b => a != b && Vector3.Distance(a.Transform.Position, b.Transform.Position) < 0.5f));
        Assert.True(allocating * 10 <= steps, $"{allocating} of {steps} steps allocated.");
    }

    /// <summary>
    /// Ten by ten walkers, 0.8 apart, which is twice their radius: neighbours just touch from the
    /// start.
    /// </summary>
    private static Walker[] Crowd() =>
        [.. Enumerable.Range(0, 100).Select(i => Rig.Walker(new Vector3(i % 10 - 4.5f, 0f, i / 10) * 0.8f))];
}
