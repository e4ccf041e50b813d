/*
 * Checks the order and timing of component steps against small scenes whose Probe components write
 * every step to one static journal. A test builds a world, drives it by frames or direct switches,
 * and compares Probe.Take with the expected line. Take also empties the journal, so each
 * comparison covers only the steps since the one before.
 */
namespace Ostrevan.Tests.Core;

public sealed class LifecycleTests
{
    [WorldFact]
    public void AScenesCreationStepsAllPrecedeItsStartSteps()
    {
        using var world = TestWorld.WithScene("""
            A: { components: [Probe], children: { B: { components: [Probe] } } }
            Off: { components: [Probe: { Enabled: false }] }
            Asleep: { active: false, components: [Probe] }
            """);
        // One frame has already run when WithScene returns, hence the two frame steps at the end.
        // Off is created although disabled, but neither enabled nor started; Asleep sits on an
        // inactive entity and gets no step at all.
        Assert.Equal(
            "A.created A.enabled B.created B.enabled Off.created A.started B.started A.frame B.frame", Probe.Take());

        world.Find("Asleep").Active = true;
        // Activation creates and enables at once, but the start step is still missing because no
        // frame has run since.
        Assert.Equal("Asleep.created Asleep.enabled", Probe.Take());
    }

    [WorldTheory]
    [InlineData(".Active = false")]
    [InlineData(".Enabled = false")]
    public void AComponentThatSwitchesOffInItsCreationStepGetsNoFurtherStep(string wire)
    {
        using var world = TestWorld.WithScene($"A: {{ components: [Probe: {{ OnCreated: [{wire}] }}] }}");

        // No "disabled" is expected either, since the component never reached its enabled step.
        Assert.Equal("A.created", Probe.Take());
    }

    [WorldFact]
    public void DestructionWaitsForTheFramesEndDisablesFirstAndHappensOnce()
    {
        using var world = TestWorld.WithScene("""
            A: { components: [Probe], children: { Never: { active: false, components: [Probe] } } }
            Late: { components: [Probe: { Enabled: false }] }
            """);
        var (probe, late) = (world.Find<Probe>("A"), world.Find("Late"));
        Probe.Take();

        Lifetime.Destroy(probe.Entity);
        Lifetime.Destroy(probe.Entity);
        Lifetime.Destroy(null);
        Lifetime.Destroy(late, 0.5f);
        Assert.True(probe.Exists());
        world.Run(2);

        // The doomed entity still gets its frame step before it goes, and the second frame adds
        // nothing. Never was not created, so it leaves no "destroyed".
        Assert.Equal("A.frame A.disabled A.destroyed", Probe.Take());
        Assert.False(((IFrameStep)probe).Exists());
        Assert.Equal("A", probe.Name);
        Assert.True(late.Exists());
        world.RunSeconds(0.5f);
        Assert.False(late.Exists());
    }

    [WorldFact]
    public void AnExceptionIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        using var world = TestWorld.WithScene("A: { components: [Probe] }\nB: { components: [Probe] }");
        var thrower = world.Find<Probe>("A");
        Probe.Take();

        thrower.Throws = true;
        world.Run();
        thrower.Throws = false;

        // Probe writes its note before it throws, so A.frame appears although that step failed;
        // B.frame shows that the loop went on.
        Assert.Equal("A.frame B.frame", Probe.Take());
        Assert.Single(world.TakeErrors());
        Assert.Same(thrower, world.Logged[^1].Context);
    }

    [WorldFact]
    public void ReparentingKeepsTheWorldPoseAndTheSceneAndFollowsTheParentsActivity()
    {
        using var world = TestWorld.WithScene("""
            Parent: { active: false, position: [1, 2, 3], rotation: [10, 70, 5], scale: 2 }
            A: { position: [4, 0, 0], components: [Probe] }
            """);
        var child = world.Find("A");
        var home = child.Scene;
        // Another scene is made active so that unparenting the child would show if it moved to the
        // active scene instead of staying in its own.
        Scenes.Active = Scenes.Create("other");
        Probe.Take();

        child.Transform.SetParent(world.Find("Parent").Transform);
        Assert.Equal("A.disabled", Probe.Take());
        Assert.True(child.Transform.Position.IsNear(new Vector3(4, 0, 0))
            && child.Transform.WorldScale.IsNear(Vector3.One));

        child.Transform.SetParent(null);
        Assert.Equal("A.enabled", Probe.Take());
        Assert.Same(home, child.Scene);
        Assert.Same(Scenes.Active, new Entity().Scene);
    }

    [WorldFact]
    public void AFrameWithManyIdleEntitiesAllocatesNothing()
    {
        using var world = TestWorld.WithScene("Idle: { repeat: 20000, components: [SampleBase] }");

        // Makes sure that the entities exist, as a frame over an empty scene would allocate
        // nothing too.
        Assert.Equal(20_000, Scenes.Active.Roots.Length);
        Assert.Equal(0, TestWorld.Allocation(() => world.Run(10)));
    }
}
