/*
 * Checks how animated runners turn into ragdolls: when killed, when knocked over, and when pinned
 * by a limb. Spawn creates a figure and registers a step that pushes it along until HasFallen is
 * set; from then on only physics moves it. The limbs' rigid bodies are inactive before the fall,
 * so a test must collect them after Kill or ask for inactive ones explicitly.
 */
namespace Ostrevan.Tests.Simulated;

public sealed class RagdollTests
{
    [WorldTheory]
    [InlineData("boxes")]
    [InlineData("triangles")]
    [InlineData("wall")]
    public void RunnersKilledInFullRunTumbleStayWholeAndComeToRest(string ground)
    {
        using var world = Rig.World();
        if (ground == "triangles")
            Rig.Sheet(30, 30, (x, z) => new Vector3(x * 4f - 20f, 0f, z * 4f - 10f));
        else
            Rig.Floor();
        if (ground == "wall")
            Rig.Box(new Vector3(0f, 5f, 6f), new Vector3(200f, 10f, 0.05f), "Obstacle");
        // After 0.25 seconds at 20 the runners are at z = 5, just short of the wall at 6, so their
        // limbs start at full speed right in front of a wall only 0.05 thick.
        var ragdolls = Enumerable.Range(0, 30).Select(i => Spawn(Vector3.Right * (i * 2f), Rig.RunningSpeed)).ToArray();
        world.RunSeconds(0.25f);
        Assert.Empty(ragdolls[0].Entity.GetAllInChildren<Rigidbody>());

        foreach (var ragdoll in ragdolls)
        {
            ragdoll.Body.IsKinematic = true;
            ragdoll.Kill();
        }

        // Gathered only now, since the search skips inactive bodies and found none before the
        // kill.
        var limbs = ragdolls.SelectMany(ragdoll => ragdoll.Entity.GetAllInChildren<Rigidbody>()).ToArray();
        world.RunUntil(() => limbs.All(limb => limb.IsSleeping));
        Assert.Equal(ragdolls.Length * Humanoid.BoneCount, limbs.Length);
        Assert.All(ragdolls, ragdoll =>
        {
            var figure = ragdoll.Figure!;
            Assert.InRange(figure[HumanBone.Hips].Position.Z, ground == "wall" ? 2f : 10f, ground == "wall" ? 6f : 30f);
            foreach (var bone in figure.Bones)
            {
                // The visible bone must follow the simulated limb of the same name; a gap above
                // 0.08 would mean that the figure is pulled apart.
                Rig.AssertNear(ragdoll.Transform.Find(bone.Name)!.Position, bone.Position, 0.08f);
                Assert.InRange(bone.Position.Y, 0f, 1.1f);
            }

            Assert.InRange(Scalar.DeltaAngle(60f, KneeBend(figure)), -70f, 80f);
        });
    }

    [WorldFact]
    public void OnlyAHardBlowFromTheSideKnocksAFigureOver()
    {
        using var world = Rig.World();
        // The ground is on the layer that knocks figures over, so merely standing or landing on it
        // must not count as a blow from the side.
        Rig.Box(Vector3.Down, new Vector3(100f, 2f, 100f), "Obstacle");
        Rig.Box(new Vector3(0f, 1f, 3f), new Vector3(100f, 2f, 1f), "Obstacle");
        var frail = DataAsset.Create<RagdollConfiguration>(made => made.KnockedOverBy = LayerMask.Of("Obstacle"));
        var (fast, slow) = (Spawn(default, Rig.RunningSpeed), Spawn(Vector3.Right * 5f, Rig.RunningSpeed * 0.5f));
        // The sturdy runner hits the bar as fast as the first but keeps its own configuration. The
        // dropped one has the frail configuration and lands hard, but from above.
        var (sturdy, dropped) =
            (Spawn(Vector3.Right * 10f, Rig.RunningSpeed), Spawn(new Vector3(15f, 20f, 0f), default));
        fast.Configuration = slow.Configuration = dropped.Configuration = frail;
        int notices = 0;
        fast.LostBalance.AddListener(() => notices++);

        world.RunSeconds(2f);
        Assert.Equal([true, false, false, false], new[] { fast, slow, sturdy, dropped }.Select(r => r.HasFallen));
        Assert.False(fast.IsDead);
        fast.Kill();
        // Killing a figure that already lies on the ground must not announce the lost balance a
        // second time.
        Assert.Equal((1, true), (notices, fast.IsDead));
    }

    [WorldFact]
    public void AFigureHangsByAPinnedLimbUntilItIsDestroyed()
    {
        using var world = Rig.World();
        Rig.Floor();
        Rig.Box(new Vector3(0f, 5f, 3.5f), new Vector3(10f, 10f, 1f), "Obstacle");
        var ragdoll = Spawn(new Vector3(0f, 4f, 0f), Rig.RunningSpeed);
        var chest = ragdoll.Entity.GetInChildren<Rigidbody>(includeInactive: true)!;
        world.Run(8);

        ragdoll.Kill();
        // The wall's front face is at 3.5 - 0.5 = 3. The chest is placed there before the joint is
        // added, and that position is what it is compared with later.
        var pin = chest.Position = chest.Position with { Z = 3f };
        chest.Entity.Add<FixedJoint>();
        world.RunUntil(() => chest.IsSleeping);

        Rig.AssertNear(pin, ragdoll.Figure![HumanBone.Chest].Position, 0.25f);
        Assert.InRange(ragdoll.Figure[HumanBone.LeftLowerLeg].Position.Y, pin.Y - 0.6f, pin.Y - 0.1f);
        Lifetime.Destroy(ragdoll.Transform.Root.Entity);
        world.Run(2);
        // The joints between the limbs and the pin must leave the simulation together with the
        // figure.
        Assert.Equal(0, Simulation.World.RawData.Constraints.Length);
    }

    /// <summary>
    /// Needs a current world. The step registered here outlives the call and reads HasFallen anew
    /// each time, so the push ends by itself when the figure falls.
    /// </summary>
    private static Ragdoll Spawn(Vector3 feet, Vector3 velocity)
    {
        var template = Catalog.LoadAssetAsync<Entity>("scenes/samples/faller").Result!;
        var ragdoll = Lifetime.Instantiate(template, feet, Quaternion.Identity).GetInChildren<Ragdoll>()!;
        ragdoll.Body.Entity.GetInChildren<Animator>()!.SetFloat("Speed", 1f);
        Rig.EachStep(() =>
        {
            if (!ragdoll.HasFallen)
                ragdoll.Body.MovePosition(ragdoll.Body.Position + velocity * Clock.Delta);
        });
        return ragdoll;
    }

    /// <summary>
    /// Angle about the x axis between up and the lower leg's own up, relative to its parent bone;
    /// an unrotated leg gives 0.
    /// </summary>
    private static float KneeBend(Humanoid figure) => Vector3.SignedAngle(
        Vector3.Up, figure[HumanBone.LeftLowerLeg].LocalRotation * Vector3.Up, Vector3.Right);
}
