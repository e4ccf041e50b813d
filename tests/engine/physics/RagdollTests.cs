namespace Ostrevan.Tests.Simulated;

public sealed class RagdollTests
{
    /// <summary>A bare skeleton on a runner's capsule, with one limb that content can refer to.</summary>
    internal const string Figure = """
        layer: Runner
        children:
          Body:
            components:
              - CapsuleCollider: { Radius: 0.4, Height: 1.8, Center: [0, 0.9, 0] }
              - Rigidbody: { Mass: 60, Frozen: Rotation }
              - Humanoid
            children:
              Hips:
                position: [0, 0.75, 0]
                children:
                  Chest:
                    position: [0, 0.2, 0]
                    children:
                      Head: { position: [0, 0.3, 0] }
                      LeftUpperArm: { position: [-0.3, 0.25, 0], children: { LeftLowerArm: { position: [0, -0.25, 0] } } }
                      RightUpperArm:
                        position: [0.3, 0.25, 0]
                        rotation: [50, 0, 0]
                        children: { RightLowerArm: { position: [0, -0.25, 0], rotation: [-80, 0, 0] } }
                  LeftUpperLeg: { position: [-0.12, -0.05, 0], children: { LeftLowerLeg: { position: [0, -0.35, 0] } } }
                  RightUpperLeg:
                    position: [0.12, -0.05, 0]
                    rotation: [-50, 0, 0]
                    children: { RightLowerLeg: { position: [0, -0.35, 0], rotation: [70, 0, 0] } }
          Limbs:
            layer: Limb
            components:
              - Ragdoll: { Body: Body }
            children:
              LeftLowerArm: { active: false, components: [Rigidbody] }
        """;

    [WorldTheory]
    [InlineData("boxes")]
    [InlineData("triangles")]
    [InlineData("wall")]
    public void RunnersKilledInFullRunTumbleStayWholeAndComeToRest(string ground)
    {
        using var world = Rig.World(("figure", Figure));
        if (ground == "triangles")
            Rig.Sheet(30, 30, (x, z) => new Vector3(x * 4f - 20f, 0f, z * 4f - 10f));
        else
            Rig.Floor();
        if (ground == "wall")
            Rig.Box(new Vector3(0f, 5f, 6f), new Vector3(200f, 10f, 0.05f), "Obstacle");
        var ragdolls = Enumerable.Range(0, 30).Select(i => Spawn(Vector3.Right * (i * 2f), Rig.RunningSpeed)).ToArray();
        world.RunSeconds(0.25f);
        Assert.Empty(ragdolls[0].Entity.GetAllInChildren<Rigidbody>());

        foreach (var ragdoll in ragdolls)
        {
            ragdoll.Body.IsKinematic = true;
            ragdoll.Kill();
        }

        var limbs = ragdolls.SelectMany(ragdoll => ragdoll.Entity.GetAllInChildren<Rigidbody>()).ToArray();
        world.RunUntil(() => limbs.All(limb => limb.IsSleeping));
        Assert.Equal(ragdolls.Length * Humanoid.BoneCount, limbs.Length);
        Assert.All(ragdolls, ragdoll =>
        {
            var figure = ragdoll.Figure!;
            Assert.InRange(figure[HumanBone.Hips].Position.Z, ground == "wall" ? 2f : 10f, ground == "wall" ? 6f : 30f);
            foreach (var bone in figure.Bones)
            {
                Rig.AssertNear(ragdoll.Transform.Find(bone.Name)!.Position, bone.Position, 0.08f);
                Assert.InRange(bone.Position.Y, 0f, 1.1f);
            }

            Assert.InRange(Scalar.DeltaAngle(60f, KneeBend(figure)), -70f, 80f);
        });
    }

    [WorldFact]
    public void OnlyAHardBlowFromTheSideKnocksAFigureOver()
    {
        using var world = Rig.World(("figure", Figure));
        Rig.Box(Vector3.Down, new Vector3(100f, 2f, 100f), "Obstacle");
        Rig.Box(new Vector3(0f, 1f, 3f), new Vector3(100f, 2f, 1f), "Obstacle");
        var frail = DataAsset.Create<RagdollConfiguration>(made => made.KnockedOverBy = LayerMask.Of("Obstacle"));
        var (fast, slow) = (Spawn(default, Rig.RunningSpeed), Spawn(Vector3.Right * 5f, Rig.RunningSpeed * 0.5f));
        var (sturdy, dropped) = (Spawn(Vector3.Right * 10f, Rig.RunningSpeed), Spawn(new Vector3(15f, 20f, 0f), default));
        fast.Configuration = slow.Configuration = dropped.Configuration = frail;
        int notices = 0;
        fast.LostBalance.AddListener(() => notices++);

        world.RunSeconds(2f);
        Assert.Equal([true, false, false, false], new[] { fast, slow, sturdy, dropped }.Select(r => r.HasFallen));
        Assert.False(fast.IsDead);
        fast.Kill();
        Assert.Equal((1, true), (notices, fast.IsDead));
    }

    [WorldFact]
    public void AFigureHangsByAPinnedLimbUntilItIsDestroyed()
    {
        using var world = Rig.World(("figure", Figure));
        Rig.Floor();
        Rig.Box(new Vector3(0f, 5f, 3.5f), new Vector3(10f, 10f, 1f), "Obstacle");
        var ragdoll = Spawn(new Vector3(0f, 4f, 0f), Rig.RunningSpeed);
        var arm = ragdoll.Entity.GetInChildren<Rigidbody>(includeInactive: true)!;
        world.Run(8);

        ragdoll.Kill();
        var pin = arm.Position = arm.Position with { Z = 3f };
        arm.Entity.Add<FixedJoint>();
        world.RunUntil(() => arm.IsSleeping);

        Rig.AssertNear(pin, ragdoll.Figure![HumanBone.LeftLowerArm].Position, 0.15f);
        Assert.InRange(ragdoll.Figure[HumanBone.Hips].Position.Y, pin.Y - 1.2f, pin.Y - 0.2f);
        Lifetime.Destroy(ragdoll.Transform.Root.Entity);
        world.Run(2);
        Assert.Equal(0, Simulation.World.RawData.Constraints.Length);
    }

    private static Ragdoll Spawn(Vector3 feet, Vector3 velocity)
    {
        var template = Catalog.LoadAssetAsync<Entity>("figure").Result!;
        var ragdoll = Lifetime.Instantiate(template, feet, Quaternion.Identity).GetInChildren<Ragdoll>()!;
        Rig.EachStep(() =>
        {
            if (!ragdoll.HasFallen)
                ragdoll.Body.MovePosition(ragdoll.Body.Position + velocity * Clock.Delta);
        });
        return ragdoll;
    }

    private static float KneeBend(Humanoid figure) => Vector3.SignedAngle(
        Vector3.Up, figure[HumanBone.LeftLowerLeg].LocalRotation * Vector3.Up, Vector3.Right);
}
