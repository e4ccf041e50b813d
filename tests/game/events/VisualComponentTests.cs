/*
 * Checks components that affect what is drawn: removal out of view, particle runs, mesh combining,
 * colour overrides and a toggle group. The tests build scenes or templates from text and judge by
 * existence, active state, mesh bounds, property blocks or toggle states, so no picture is
 * compared.
 */
namespace Ostrevan.Tests.Events;

public sealed class VisualComponentTests
{
    private static readonly (string, string) Box =
        ("test/box", "components: [MeshRenderer: { Mesh: { Parts: [box: 1] } }]");

    [WorldFact]
    public void TheRemoverWaitsUntilNothingIsSeenButACleanupDoesNot()
    {
        // The camera looks along positive Z, so just Seen is in view and the other boxes stand
        // behind it.
        using var world = TestWorld.WithScene("""
            Eye: { components: [Camera] }
            Remover: { components: [OutOfViewRemover] }
            Seen: { template: test/box, position: [0, 0, 10] }
            Behind: { template: test/box, position: [0, 0, -10] }
            Kept: { template: test/box, position: [0, 0, -10] }
            Withdrawn: { template: test/box, position: [0, 0, -10] }
            """, Box);
        var remover = OutOfViewRemover.Instance;
        Entity[] boxes = [.. new[] { "Seen", "Behind", "Kept", "Withdrawn" }.Select(world.Find)];
        // The callback decides whether a box may go; its false for Kept holds in the cleanup as
        // well.
        foreach (var box in boxes)
            remover.Register(box, (root, _) => root?.Name != "Kept");
        remover.Unregister(boxes[3]);

        world.Run(10);
        Assert.Equal([true, false, true, true], boxes.Select(box => box.Exists()));
        // Measured while Seen is still registered, so the step has a box to check and must do it
        // without allocating.
        Assert.Equal(0, TestWorld.Allocation(remover.FrameStep));

        remover.Cleanup();
        world.Run();
        Assert.Equal([false, false, true, true], boxes.Select(box => box.Exists()));
        // With nothing left to watch, the remover switches itself off.
        Assert.False(remover.Enabled);
    }

    [WorldFact]
    public void ParticlesShowFromTheirFirstRunUntilTheyAreOver()
    {
        using var world = TestWorld.WithScene("""
            Puff: { template: test/fx, active: false }
            Idle: { template: test/fx }
            Smoke:
              template: test/fx
              components: [ParticleSystem: { Loop: true }, ParticlesRunner: { _autoRun: true, _destroyAfterRun: true }]
            """, ("test/fx", """
            components:
              - ParticleSystem: { Duration: 2, StartLifetime: 1, StartDelay: 0.5, SimulationSpeed: 2 }
              - ParticlesRunner
            """));
        var (puff, smoke) = (world.Find<ParticlesRunner>("Puff"), world.Find<ParticlesRunner>("Smoke"));
        // Idle is active in the scene but was never run, so its runner has to hide it.
        Assert.False(world.Find("Idle").Active);

        puff.Run();
        // A run lasts (0.5 delay + 2 duration + 1 lifetime) / speed 2 = 1.75 s, so it is checked
        // just before, at 1.7, and just after, at 1.8.
        world.RunSeconds(1.7f);
        Assert.True(puff.Entity.Active);
        world.RunSeconds(0.1f);
        Assert.False(puff.Entity.Active);

        Assert.True(smoke.IsLive);
        // A looping system does not end by itself. After the stop its living particles run out,
        // and the runner then destroys the entity instead of hiding it.
        smoke.Stop();
        world.RunSeconds(1.8f);
        Assert.False(smoke.Exists());
    }

    [WorldFact]
    public void CombinedMeshesKeepTheirPlacesAndATintKeepsOtherOverrides()
    {
        using var world = TestWorld.WithScene("""
            Result: {}
            Parts:
              position: [100, 0, 0]
              components: [CombineMesh: { _result: Result }]
              children:
                Part$(i): { repeat: 2, template: test/box, position: [0, $(i * 4), 0] }
            """, Box);

        // The parts stand 4 apart in Y, so the joint mesh is 4 taller than one box. The parent's x
        // = 100 must not get into the vertices, as the mesh is built relative to the parent.
        world.Find<CombineMesh>("Parts").Combine();
        var renderer = world.Find<MeshRenderer>("Result");
        var block = new PropertyBlock();
        block.SetFloat(ShaderProperty.Glossiness, 0.5f);
        renderer.SetOverrides(block);
        // The glossiness is already set, so the tint has to add its colour to the existing
        // overrides and not replace them.
        renderer.Entity.Add<ColorPropertyBlock>().Color = Color.Red;
        renderer.GetOverrides(block);

        Assert.Equal(4f, renderer.Mesh!.Bounds.Size.Y - world.Find<MeshRenderer>("Parts/Part0").Mesh!.Bounds.Size.Y);
        Assert.Equal(0f, renderer.Mesh.Bounds.Center.X);
        Assert.Equal(Color.Red, block.GetColor(ShaderProperty.Color));
        Assert.Equal(0.5f, block.GetFloat(ShaderProperty.Glossiness));
    }

    [WorldFact]
    public void AToggleGroupRemembersItsChoiceAndSurvivesOneThatIsGone()
    {
        using var world = new TestWorld(("test/group", """
            components: [ToggleGroup, SaveLoadToggleGroup: { _key: choice }]
            children:
              Choice$(i): { repeat: 3, components: [ToggleButton] }
            """));
        // The group has three toggles, so 7 points at none and the first is chosen instead.
        Persistence.Player.SetInt("choice", 7);

        var first = Open();
        Assert.Equal([true, false, false], first.Select(toggle => toggle.IsOn));
        first[2].IsOn = true;
        // The second group opens while the first still exists, so the choice must be stored when
        // it is made, not on closing.
        Assert.Equal([false, false, true], Open().Select(toggle => toggle.IsOn));

        static ToggleButton[] Open() => Catalog.InstantiateAsync("test/group").Result!.GetAllInChildren<ToggleButton>();
    }
}
